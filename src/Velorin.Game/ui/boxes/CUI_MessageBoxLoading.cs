namespace Velorin.Game.UI;

/// <summary>The wait box. Its dots follow the application's frame count, not the time at which it opened.</summary>
public sealed class CUI_MessageBoxLoading : CUI_MessageBox
{
    private string realtext = "";
    private string displaytext = "";

    public override void setText(string text) => uiText.Text = realtext = displaytext = text;

    protected override void OnUpdate()
    {
        if (Clock.Frame % 60 == 0)
        {
            uiText.Text = displaytext = Clock.Frame % 240 == 0 ? realtext : displaytext + ".";
        }
    }
}
