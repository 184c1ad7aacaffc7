namespace Velorin.Game.UI;

/// <summary>A sprite button. Leaving it during a press cancels the click, even if the pointer comes back.</summary>
public class CUI_Button : Component, IPointerHandler
{
    public Sprite? btn_up;
    public Sprite? btn_down;

    /// <summary>By default the renderer on the same node, with both sprites set to what it shows.</summary>
    public SpriteRenderer? sp;

    public bool enable = true;

    private bool exited;

    public delegate void OnPressed();

    public event OnPressed? onPressedEvent;

    public bool hasEvent() => onPressedEvent is not null;

    /// <summary>Raises the pressed event, whatever the button's state.</summary>
    public void CallEvent() => onPressedEvent?.Invoke();

    public void unSubAllEvent() => onPressedEvent = null;

    /// <summary>Lets the press under way end without a click, as leaving the button does.</summary>
    public void cancelClick() => exited = true;

    public void setEnable(bool en)
    {
        enable = en;
        Show(btn_up);
    }

    public void setSprite(Sprite? up, Sprite? down)
    {
        (btn_up, btn_down) = (up, down);
        Show(up);
    }

    void IPointerHandler.OnPointerDown()
    {
        exited = false;
        ShowIfEnabled(btn_down);
    }

    void IPointerHandler.OnPointerUp() => ShowIfEnabled(btn_up);

    void IPointerHandler.OnPointerExit()
    {
        exited = true;
        ShowIfEnabled(btn_up);
    }

    void IPointerHandler.OnPointerClick()
    {
        if (enable && !exited)
        {
            Show(btn_up);
            CallEvent();
        }
    }

    protected override void OnWake()
    {
        sp ??= Node.Get<SpriteRenderer>();
        btn_up ??= sp?.Sprite;
        btn_down ??= btn_up;
    }

    protected override void OnFirstRun() => Show(btn_up);

    private void ShowIfEnabled(Sprite? sprite) => Show(enable ? sprite : null);

    private void Show(Sprite? sprite) => sp?.Sprite = sprite ?? sp.Sprite;
}
