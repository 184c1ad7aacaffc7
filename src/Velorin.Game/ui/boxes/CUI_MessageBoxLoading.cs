namespace Velorin.Game.UI;

/// <summary>The wait box. Its dots follow the application's frame count, not the time at which it opened.</summary>
public sealed class CUI_MessageBoxLoading : CUI_MessageBox
{
    private string realtext = "";
    private string displaytext = "";

    // Whatever waited for the box is ready to show itself, so the box gets out of its way faster than it came.
    private const float ClosingSpeed = 3;

    public override void setText(string text) => uiText.Text = realtext = displaytext = text;

    public override void Dismiss()
    {
        base.Dismiss();
        if (anim.animateSpeed < 0)
        {
            anim.animateSpeed = -ClosingSpeed;
        }
    }

    protected override void OnUpdate()
    {
        if (Clock.Frame % 60 == 0)
        {
            uiText.Text = displaytext = Clock.Frame % 240 == 0 ? realtext : displaytext + ".";
        }
    }
}
