namespace Velorin.Game.UI;

/// <summary>Presses a button again and again for as long as it is held. A click stays the button's own.</summary>
public sealed class K7_HoldToRepeat(CUI_Button button) : K7_ClickHoldEvent
{
    /// <summary>Seconds between the presses of a hold.</summary>
    public float repeatEvery = 0.06f;

    private float _sinceLast;

    protected override void onClick() { }

    protected override void onHoldStart()
    {
        // The hold has taken the press over, so its release must not press the button once more.
        button.cancelClick();
        _sinceLast = repeatEvery;
    }

    protected override void onHolding()
    {
        for (_sinceLast += Clock.Delta; _sinceLast >= repeatEvery && button.enable; _sinceLast -= repeatEvery)
        {
            button.CallEvent();
        }
    }
}
