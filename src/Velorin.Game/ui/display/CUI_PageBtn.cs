namespace Velorin.Game.UI;

/// <summary>A column of page buttons that slide down from this node one after another, and fold back the same way.</summary>
public sealed class CUI_PageBtn(params IReadOnlyList<SpriteRenderer> buttons) : CAnim
{
    private const float Stagger = 0.05f;
    private const float Slide = 0.2f;

    public IReadOnlyList<SpriteRenderer> btns => buttons;

    public bool visible
    {
        get => animateSpeed > 0;
        set => setVisible(value);
    }

    public void setVisible(bool visible)
    {
        animateSpeed = visible ? 1 : -1;
        if (visible)
        {
            SetActive(true);
        }
        else if (timer == 0)
        {
            SetActive(false);
        }
    }

    protected override void OnWake()
    {
        length = (buttons.Count - 1) * Stagger + Slide;
        AnimateAt(0, -1);
        SetActive(visible);
    }

    protected override void OnUpdate() => AnimUpdate();

    protected override void Animate()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            float start = i * Stagger;
            if (inside(start, start + Slide))
            {
                buttons[i].Node.LocalPosition = new Vector3(0, -140 * (i + 1) - 75, 10 * (i + 1)) * sm_t;
            }

            // The node's opacity, so that a button's icon and caption fade with it.
            if (inside(start + Slide / 2, start + Slide))
            {
                buttons[i].Node.Opacity = t;
            }
        }

        if (under(0))
        {
            SetActive(false);
        }
    }

    private void SetActive(bool active)
    {
        foreach (var button in buttons)
        {
            button.Node.Active = active;
        }
    }
}
