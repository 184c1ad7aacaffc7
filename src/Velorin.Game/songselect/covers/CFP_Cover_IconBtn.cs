namespace Velorin.Game.SongSelect;

/// <summary>The icon of a cover's overlay. The list can be dragged by it, and a press that has scrolled does nothing else.</summary>
public sealed class CFP_Cover_IconBtn(CUI_Button btn) : Component, IPointerHandler
{
    private const float ScrollTolerance = 50;

    public Action? onPressed;

    private Vector3 loc;

    private static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    private static CFP_SongMove_Float songMove => Scene._ref.m_songMove_float;

    public void OnPointerDown()
    {
        loc = Node.WorldPosition;
        songMove.OnPointerDown();
    }

    public void OnPointerHeld() => songMove.OnPointerHeld();

    public void OnPointerUp() => songMove.OnPointerUp();

    protected override void OnWake() => btn.onPressedEvent += () =>
    {
        if (Scene.AcceptsInput && Vector3.Distance(loc, Node.WorldPosition) < ScrollTolerance)
        {
            onPressed?.Invoke();
        }
    };
}
