namespace Velorin.Game.Gameplay;

/// <summary>The pause menu's kind of button that shows one object while pressed and another while released.</summary>
public abstract class TwoFacedPauseButton : PauseButton
{
    public required Node m_Down { get; init; }

    public required Node m_Up { get; init; }

    public override void ResetPause()
    {
        base.ResetPause();
        (down, exited) = (false, false);
    }

    protected override void ShowPressed(bool pressed) => (m_Down.Active, m_Up.Active) = (pressed, !pressed);
}
