using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>A title tab that rises, and keeps its pressed look, while it is selected.</summary>
public sealed class CShop_TitleBtn() : GridTimeline(0.2f)
{
    public required CUI_Button btn;
    public required SpriteRenderer back;

    private Sprite? up, down;

    public void setActive(bool act)
    {
        animateSpeed = act ? 1 : -1;
        back.Enabled = act;
        up ??= btn.btn_up;
        down ??= btn.btn_down;
        btn.setSprite(act ? down : up, down);
        btn.sp?.Sprite = btn.btn_up;
    }

    protected override void Animate()
    {
        if (inside(0, length))
        {
            Node.LocalPosition = new(Node.X, 40 * sm_t, 0);
        }
    }
}
