namespace Velorin.Game.Gameplay;

/// <summary>A button of the pause menu that acts once, on a press that never left it, and then waits for the menu to reopen.</summary>
public abstract class PauseButton : Component, IPointerHandler, IPauseButton
{
    protected bool down;
    protected bool exited = true;

    public required SpriteRenderer spriteRender { get; init; }

    public required CMP_PauseMenu m_pauseMenu { get; init; }

    protected virtual bool MayAct => true;

    /// <summary>The menu has opened again: the button listens, and shows itself released.</summary>
    public virtual void ResetPause()
    {
        StartDetect();
        ShowPressed(false);
    }

    public void StopDetect() => Node.Require<Collider>().Enabled = false;

    public void StartDetect() => Node.Require<Collider>().Enabled = true;

    public void OnPointerDown()
    {
        (down, exited) = (true, false);
        ShowPressed(true);
    }

    public void OnPointerExit()
    {
        exited = true;
        ShowPressed(false);
    }

    public void OnPointerUp() => ShowPressed(false);

    public void OnPointerClick()
    {
        if (down && !exited)
        {
            Choose();
        }
    }

    /// <summary>Acts as a click does, unless a choice has already been made.</summary>
    public void Choose()
    {
        if (Enabled && Node.Require<Collider>().Enabled && MayAct)
        {
            (down, exited) = (false, true);
            m_pauseMenu.StopDetecting();
            Act();
        }
    }

    protected abstract void ShowPressed(bool pressed);

    protected abstract void Act();
}
