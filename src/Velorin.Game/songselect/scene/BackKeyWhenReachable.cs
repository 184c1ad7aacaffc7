namespace Velorin.Game.SongSelect;

/// <summary>Lets the back key press a button, but only when nothing lies over it and a finger could press it too.</summary>
public sealed class BackKeyWhenReachable(CUI_Button button) : Component
{
    private bool _isPressed;

    // All buttons decide before any acts, or closing one panel would uncover the next for the same key press.
    protected override void OnUpdate() => _isPressed =
        Keyboard.BackPressed && Camera.Main is { } camera && Collider.At(camera.WorldToScreen(Node.WorldPosition))?.Node == Node;

    protected override void OnLateUpdate()
    {
        if (_isPressed)
        {
            _isPressed = false;
            Ui.Play("cancel");
            button.CallEvent();
        }
    }
}
