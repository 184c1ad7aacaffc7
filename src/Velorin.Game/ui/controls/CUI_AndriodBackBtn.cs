namespace Velorin.Game.UI;

/// <summary>Lets the back key raise a button's event, even while the button is disabled or a message box is shown.</summary>
public sealed class CUI_AndriodBackBtn(CUI_Button button) : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
        {
            button.CallEvent();
        }
    }
}
