namespace Velorin.Game.Gameplay;

/// <summary>
/// The row of play modifiers: a lamp for each slot, lit in blue or red with the caption of its setting, and a highlight that
/// flickers over a lit lamp.
/// </summary>
public sealed class ModeRow : Component
{
    public const int Auto = 0, Narrow = 1, Mirror = 2, Bleed = 3, Accel = 4;

    /// <summary>Eight slots; the last three are never lit.</summary>
    public required IReadOnlyList<SpriteRenderer> modes { get; init; }

    /// <summary>The highlights of the eight slots.</summary>
    public required IReadOnlyList<Node> modesFlick { get; init; }
    public required IReadOnlyList<Label> modeCaption { get; init; }
    public required Sprite modeRed { get; init; }
    public required Sprite modeBlue { get; init; }
    public required Sprite modeOff { get; init; }

    public static readonly string[] Names = ["AUTO", "NARROW", "MIRROR", "BLEED", "ACCEL"];

    public static readonly string[] modeAutoSprite = ["AUTO L", "AUTO R", "AUTO L+R", "AUTO"];
    public static readonly string[] modeMirrorSprite = ["MIRROR"];
    public static readonly string[] modeBleedSprite = ["BLEED"];
    public static readonly string[] modeNarrowSprite = ["NARROW 75", "NARROW 50", "NARROW 25"];
    public static readonly string[] modeAccelSprite = ["ACCEL 1", "ACCEL 2"];

    /// <summary>Whether each slot is lit.</summary>
    public bool IsLit(int slot) => modes[slot].Sprite != modeOff;

    public bool IsHighlighted(int slot) => modesFlick[slot].Active;

    public void Show(CMP_Mode mode)
    {
        // With every region playing itself the automatic slot's highlight stays as the row was made.
        bool isAllAuto = mode is { LAuto: true, RAuto: true, PAuto: true };
        for (int slot = 0; slot < modes.Count; slot++)
        {
            Set(slot, null, modeOff, highlight: !(isAllAuto && slot == Auto));
        }

        if (mode.Bleed)
        {
            Set(Bleed, modeBleedSprite[0], modeRed);
        }

        if (mode.Narrow switch { 75 => 0, 50 => 1, 25 => 2, _ => -1 } is int narrow and >= 0)
        {
            Set(Narrow, modeNarrowSprite[narrow], modeRed);
        }

        if (mode.Mirror)
        {
            Set(Mirror, modeMirrorSprite[0], modeBlue);
        }

        // The piano alone plays itself in every case, so it does not name a side of its own.
        int auto = (mode.LAuto, mode.RAuto) switch
        {
            (true, true) => mode.PAuto ? 3 : 2,
            (true, false) => 0,
            (false, true) => 1,
            _ => -1,
        };
        if (auto >= 0)
        {
            Set(Auto, modeAutoSprite[auto], modeBlue, highlight: !isAllAuto);
        }

        if (mode.Accel is 1 or 2)
        {
            Set(Accel, modeAccelSprite[mode.Accel - 1], modeBlue);
        }
    }

    private void Set(int slot, string? caption, Sprite lamp, bool highlight = true)
    {
        modes[slot].Sprite = lamp;
        if (highlight)
        {
            modesFlick[slot].Active = caption is not null;
        }

        if (slot < modeCaption.Count)
        {
            var label = modeCaption[slot];
            label.Text = caption ?? Names[slot];
            label.Color = caption is null ? Theme.Muted : Theme.Night;
        }
    }
}
