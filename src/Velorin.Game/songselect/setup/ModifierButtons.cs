/*
 * Keeps the modifier buttons and the page's stored modifiers in step. Show turns the stored values
 * into button states, and the handlers that OnWake registers through Cycle turn a state back into
 * values. After a press the handler stores first and then calls Show, so the buttons redraw from
 * what was stored. A state number must therefore mean the same in both directions and in the looks
 * given to the buttons.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The five modifier buttons. Each press moves to the next state and stores it in the page's modifiers at once.</summary>
public sealed class ModifierButtons : Component
{
    public const int AUTO_OFF = 1;
    public const int AUTO_R = 2;
    public const int AUTO_L = 3;
    public const int AUTO_LR = 4;
    public const int AUTO_FULL = 5;
    public const int BLEED_OFF = 1;
    public const int BLEED_ON = 2;

    /// <summary>The widths of the narrow button's states 1 to 4, in per cent.</summary>
    public static IReadOnlyList<int> NarrowWidths => Widths;

    private static readonly int[] Widths = [100, 75, 50, 25];

    /// <summary>The whole row from right to left, blank cells included.</summary>
    public required CFP_LoopBtn[] Btn { get; init; }

    public required CFP_LoopBtn autoBtn { get; init; }

    public required CFP_LoopBtn mirrorBtn { get; init; }

    public required CFP_LoopBtn narrowBtn { get; init; }

    public required CFP_LoopBtn bleedBtn { get; init; }

    public required CFP_LoopBtn accelBtn { get; init; }

    private static CSaveFactory2.MapMod Mod => CFreePlaySceneMgr.PageMod;

    /// <summary>Shows what is stored.</summary>
    public void Show()
    {
        // The order of the cases matters: AUTO_FULL stores all three flags, so PAuto must be
        // tested before the pair, and the pair before either side alone.
        autoBtn.setBtnSprite(Mod switch
        {
            { PAuto: true } => AUTO_FULL,
            { LAuto: true, RAuto: true } => AUTO_LR,
            { LAuto: true } => AUTO_L,
            { RAuto: true } => AUTO_R,
            _ => AUTO_OFF,
        });
        mirrorBtn.setBtnSprite(Mod.Mirror ? 2 : 1);
        // An unlisted width makes IndexOf give -1, which is raised to 0 and shows state 1; 50 has
        // index 2 and shows state 3.
        narrowBtn.setBtnSprite(Math.Max(Array.IndexOf(Widths, Mod.Narrow), 0) + 1);
        bleedBtn.setBtnSprite(Mod.Bleed ? BLEED_ON : BLEED_OFF);
        accelBtn.setBtnSprite(Mod.Accel is >= 0 and <= 2 ? Mod.Accel + 1 : accelBtn.currentIndex);
    }

    protected override void OnWake()
    {
        Cycle(autoBtn, AUTO_FULL, state =>
            (Mod.LAuto, Mod.RAuto, Mod.PAuto) = (state >= AUTO_L, state is AUTO_R or >= AUTO_LR, state == AUTO_FULL));
        Cycle(mirrorBtn, 2, state => Mod.Mirror = state == 2);
        Cycle(narrowBtn, Widths.Length, state => Mod.Narrow = Widths[state - 1]);
        Cycle(bleedBtn, BLEED_ON, state => Mod.Bleed = state == BLEED_ON);
        Cycle(accelBtn, 3, state => Mod.Accel = state - 1);
    }

    private void Cycle(CFP_LoopBtn button, int lastState, Action<int> store) => button.onPressed += (_, shown) =>
    {
        // States count from 1: with five of them, 4 leads to 4 % 5 + 1 = 5, and 5 wraps to 1.
        store(shown % lastState + 1);
        Ui.Play("toggle");
        Show();
    };
}
