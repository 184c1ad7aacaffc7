/*
 * Shows one settings page at a time. A tab press calls setPage, which switches the pages at once
 * but only sets a target for the highlight; OnUpdate then eases the highlight towards it.
 */
namespace Velorin.Game.Framework;

/// <summary>The settings' tabs, and the highlight that glides to the chosen one.</summary>
public sealed class CStartUp_SettingBar(Node highlightBar, CStartUp_ColBtn[] Btns) : Component
{
    private const float EasingRate = 10;

    private float target;
    private float buffer;

    public void setPage(CStartUp_ColBtn colBtn)
    {
        target = colBtn.Node.X;
        foreach (var tab in Btns)
        {
            tab.turnOn(tab == colBtn);
            tab.page.Active = tab == colBtn;
        }
    }

    protected override void OnFirstRun()
    {
        foreach (var tab in Btns)
        {
            tab.onPressedEvent = () => setPage(tab);
        }

        if (Btns is [var first, ..])
        {
            setPage(first);
        }
    }

    /// <summary>
    /// Covers a share of the remaining distance: at 60 frames a second 10 / 60, about a sixth. From
    /// 0 towards a tab at -400 the first frame reaches about -67.
    /// </summary>
    protected override void OnUpdate() => highlightBar.X = buffer = MathX.Lerp(buffer, target, Clock.Delta * EasingRate);
}
