namespace Velorin.Game.UI;

/// <summary>A modal box. It answers once for each arming, and stays up until it is dismissed.</summary>
public abstract class CUI_MessageBox : CUIOverlay
{
    private DAction? _action;
    private bool bReceiveAction;

    public delegate void DAction(CUI_MessageBox box, MB_ActionType answer);

    public enum MB_Type
    {
        /// <summary>A wait box, without buttons.</summary>
        NONE = 0,
        YES_NO = 1,
        OK = 2,
    }

    public enum MB_ActionType
    {
        YES = 0,
        NO = 1,
        OK = 2,
    }

    public required Box box { get; init; }

    public required Label uiText { get; init; }

    public required Image frame { get; init; }

    public required MessageBoxAnim anim { get; init; }

    public bool IsDismissed { get; private set; }

    public virtual void setup(string text, MB_Type type, Vector2 size, DAction? action)
    {
        _action = action;
        setText(text);
        box.Size = size;
        StartDetecting();
        anim.animateSpeed = 1;
    }

    public virtual void setText(string text) => uiText.Text = text;

    /// <summary>Closes the box from wherever its opening has got to.</summary>
    public virtual void Dismiss()
    {
        IsDismissed = true;
        if (anim.timer > 0)
        {
            anim.animateSpeed = -1;
        }
        else
        {
            Kill();
        }
    }

    public virtual void Kill()
    {
        // Gone before the layer looks at its queue, in which this very box may be waiting.
        Node.DestroyNow();
        removeFromLayer();
    }

    public virtual void StartDetecting() => bReceiveAction = true;

    public virtual void StopDetecting() => bReceiveAction = false;

    public void ResetUI() { }

    public void Yes() => Done(MB_ActionType.YES);

    public void No() => Done(MB_ActionType.NO);

    public void Ok() => Done(MB_ActionType.OK);

    public void Done(MB_ActionType answer)
    {
        if (bReceiveAction && !IsDismissed)
        {
            StopDetecting();
            _action?.Invoke(this, answer);
        }
    }
}
