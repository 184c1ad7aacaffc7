/*
 * Sequences a row's opening and closing, while subclasses supply the phases and the page's press
 * lock. Expand runs expand, then expandPhase2, and then lifts the lock; it does not set the lock
 * itself. The back button sets the lock, runs collapse, starts the shrinking and raises the
 * collapse event, leaving the lock set.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>Opens a row downwards in two phases and closes it in two. The page's presses are locked meanwhile.</summary>
public abstract class RowAnimator : Component
{
    private const float ClosedLine = -138, OpenLine = -580;
    private const float ClosedButtons = -72, OpenButtons = -500;

    public required Node bottomWhiteLine, buyButton, detailButton, detailBackButton;
    /// <summary>
    /// Kept from the last Expand, so that closing runs at the same speed.
    /// </summary>
    public float speed;

    public void Expand(float speed)
    {
        this.speed = speed;
        ShowBackButton(true);
        Run(Open());
    }

    public void actionToDetailBackButtonPress()
    {
        SetCanUserPress(false);
        Run(Close());
    }

    protected override void OnFirstRun()
    {
        detailBackButton.RequireBelow<CUI_Button>().onPressedEvent += actionToDetailBackButtonPress;
        After(Wait.EndOfFrame, () => detailBackButton.Active = false);
    }

    protected abstract void SetCanUserPress(bool canUserPress);

    protected abstract Steps expand();

    protected abstract Steps expandPhase2();

    protected abstract Steps collapse();

    protected abstract void RaiseCollapse();

    /// <summary>Moves what gives the row its size a share of the way to the open or the closed pose.</summary>
    protected virtual void MoveFrame(bool open, float share)
    {
        // Lines and buttons move in local height, where a lower value means a taller row.
        bottomWhiteLine.ApproachY(open ? OpenLine : ClosedLine, share);
        buyButton.ApproachY(open ? OpenButtons : ClosedButtons, share);
        detailBackButton.ApproachY(open ? OpenButtons : ClosedButtons, share);
    }

    private Steps Open()
    {
        yield return Wait.For(expand());
        yield return Wait.For(expandPhase2());
        SetCanUserPress(true);
    }

    private Steps Close()
    {
        yield return Wait.For(collapse());
        // Started but not awaited, so the collapse event goes out while the row may still be
        // shrinking.
        Run(collapsePhase2());
        RaiseCollapse();
    }

    private Steps collapsePhase2()
    {
        ShowBackButton(false);
        detailButton.RequireBelow<CUI_Button>().setEnable(true);
        return Approach.Settle(speed, share =>
        {
            MoveFrame(open: false, share);
            // The hidden back button is still moved by MoveFrame; copying its place makes the
            // detail button travel up from where the back button stood.
            detailButton.LocalPosition = detailBackButton.LocalPosition;
        });
    }

    private void ShowBackButton(bool shown)
    {
        detailButton.Active = !shown;
        // The back button's first child is switched along with it, so that node must have at least
        // one child.
        detailBackButton.Active = detailBackButton.Children[0].Active = shown;
    }
}
