namespace Velorin.Game.Framework;

/// <summary>One tab of the settings.</summary>
public sealed class CStartUp_ColBtn : Component
{
    public required CUI_Button btn;

    /// <summary>The page that the tab shows.</summary>
    public required Node page;

    /// <summary>Shown while the tab is the chosen one.</summary>
    public Node? selecting;
    public OnPressed? onPressedEvent;

    public delegate void OnPressed();

    public void turnOn(bool on) => selecting?.Active = on;

    protected override void OnWake() => btn.onPressedEvent += () => onPressedEvent?.Invoke();
}
