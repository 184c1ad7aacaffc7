namespace Velorin.Game.Gameplay;

/// <summary>A side region of taps and holds, like a piano turned on its side.</summary>
public sealed class CMP_RegionPad(SideStrip strip) : TappedRegion
{
    public override float? LaneAt(Vector2 world) => strip.LaneAt(this, world);

    public override void setNoteList(CMapNoteListAsset notesList, EMapPlayRegionSide noteSide)
    {
        base.setNoteList(notesList, noteSide);
        strip.Place(this);
    }

    protected override string? TemplateOf(EMapNoteType type) => type switch
    {
        EMapNoteType.NORMAL => "Normal",
        EMapNoteType.HOLD => "Hold",
        _ => null,
    };

    protected override void Consider(CMapNoteAsset note, double time, bool spawned)
    {
        if (note.m_type != EMapNoteType.SUB)
        {
            // A jump in the song only notes the spawns: the pad does not announce itself for it.
            strip.Announce(this, note, time, spawned, mayAnnounce: !IsResetting);
        }
    }

    protected override Action<CMapPlayer, INote> EntryFor(ENoteHitGrade grade) => grade switch
    {
        ENoteHitGrade.PERFECT => static (player, note) => player.padPrefect(note),
        ENoteHitGrade.GOOD => static (player, note) => player.padGood(note),
        _ => static (player, note) => player.padMiss(note),
    };
}
