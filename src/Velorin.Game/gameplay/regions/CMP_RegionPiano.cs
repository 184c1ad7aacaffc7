namespace Velorin.Game.Gameplay;

/// <summary>The centre region, in which taps, chains and holds fall onto a line.</summary>
public sealed class CMP_RegionPiano : TappedRegion
{
    public CMP_RegionPiano() => m_maxEffect = 5;

    /// <summary>The width in units of the running play's track.</summary>
    public static float WIDTH { get; private set; } = 1500;

    public float _WIDTH { get; init; } = 1500;

    /// <summary>The two areas of the world in which a touch counts.</summary>
    public required Rect _hitRegion1 { get; init; }

    public required Rect _hitRegion2 { get; init; }

    public override float? LaneAt(Vector2 world) =>
        _hitRegion1.Contains(world) || _hitRegion2.Contains(world) ? NoteTrack.Piano.LaneAt(world.X - Node.WorldPosition.X) : null;

    protected override void OnWake() => WIDTH = _WIDTH;

    protected override string? TemplateOf(EMapNoteType type) => type switch
    {
        EMapNoteType.NORMAL => "Normal",
        EMapNoteType.CHAIN => "Chain",
        EMapNoteType.HOLD => "Hold",
        _ => null,
    };

    protected override Action<CMapPlayer, INote> EntryFor(ENoteHitGrade grade) => grade switch
    {
        ENoteHitGrade.PERFECT => static (player, note) => player.pianoPrefect(note),
        ENoteHitGrade.GOOD => static (player, note) => player.pianoGood(note),
        _ => static (player, note) => player.pianoMiss(note),
    };
}
