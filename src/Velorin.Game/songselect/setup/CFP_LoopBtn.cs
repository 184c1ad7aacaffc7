namespace Velorin.Game.SongSelect;

/// <summary>A button that shows one of several numbered states. Its handlers decide which comes next.</summary>
public sealed class CFP_LoopBtn : Component, IPointerHandler
{
    private bool exited = true;

    /// <param name="button">The button pressed.</param>
    /// <param name="state">The state that it showed.</param>
    public delegate void OnLoopBtnPressed(CFP_LoopBtn button, int state);

    public event OnLoopBtnPressed? onPressed;

    /// <summary>Null for a blank that only fills the row.</summary>
    public Collider? coll { get; init; }

    public required SpriteRenderer rend { get; init; }

    public required SpriteRenderer rendBaseBtn { get; init; }

    public required Label Caption { get; init; }

    public required IReadOnlyDictionary<int, Look> Looks { get; init; }

    public int currentIndex { get; private set; }

    /// <summary>Carries <see cref="color"/> to the icon and the base alike.</summary>
    public required CSpriteColorAssignation tint { get; init; }

    public Color color { set => tint.colorTo = value; }

    public void setBtnSprite(int index)
    {
        currentIndex = index;
        (rend.Sprite, rendBaseBtn.Sprite, Caption.Text) = Looks[index];
    }

    public void setEnable(bool enable) => coll?.Enabled = enable;

    public void OnPointerDown() => exited = false;

    public void OnPointerExit() => exited = true;

    public void OnPointerClick()
    {
        if (!exited && CFreePlaySceneMgr.Instance.AcceptsInput)
        {
            onPressed?.Invoke(this, currentIndex);
        }
    }

    /// <summary>What the button shows in one state.</summary>
    public sealed record Look(Sprite? Icon, Sprite? Base, string Caption);
}
