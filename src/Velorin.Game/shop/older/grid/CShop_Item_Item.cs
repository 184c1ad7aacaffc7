/*
 * Plays one timeline in both directions. Pressing the card shows the large version and runs time
 * forward: the card grows and moves to the middle, then the purchase button rises. Pressing the
 * dimmed background runs time backwards, and the small card returns once the start is passed.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>A card of the item grid, which opens into a large one in the middle of the dimmed screen.</summary>
public sealed class CShop_Item_Item() : GridTimeline(0.5f)
{
    private const float Grown = 0.3f;

    public required CUI_Button btn, blackBtn, purchaseBtn;
    public required CShop_Song_Item_frame frame;
    public required Node wrap, nameSp, Bit, words;

    /// <summary>Holds what covers the whole screen while the card is open.</summary>
    public required Node gobal;
    public required SpriteRenderer black, icon;

    private Vector3 localPos;

    protected override void OnFirstRun()
    {
        frame.Node.Active = gobal.Active = false;
        btn.onPressedEvent += Open;
        blackBtn.onPressedEvent += () => animateSpeed = -1;
    }

    protected override void Animate()
    {
        words.Active = timer >= Grown;
        if (inside(0, Grown))
        {
            float s = sm_t;
            black.Color = Color.Black.WithAlpha(0.8f * t);
            // The frame grows from 270 by 270 to 950 by 500.
            frame.m_size = new(270 + 680 * s, 270 + 230 * s);
            Node.WorldPosition = MathX.Lerp(localPos, new(0, -55, 0), s);
            nameSp.LocalPosition = new(-288 * s, 125 + 98 * s, -100);
            Bit.LocalPosition = new(100 + 300 * s, -110 - 72 * s, -100);
            icon.Node.LocalPosition = new(-288 * s, 0, -100);
        }

        // Starts 0.05 before the growth ends, so the two motions overlap; the button rises from
        // -680 to -540.
        if (inside(0.25f, 0.5f))
        {
            purchaseBtn.Node.LocalPosition = new(0, -680 + 140 * sm_t, -1500);
        }

        if (under(0))
        {
            ShowLargeCard(false);
        }
    }

    private void Open()
    {
        ShowLargeCard(true);
        (animateSpeed, localPos) = (1, Node.LocalPosition);
        // Restores the released picture, since the button has just been hidden in mid-press.
        btn.sp?.Sprite = btn.btn_up;
        // Drops handlers from earlier openings, so a purchase handler has to be attached after
        // this point.
        purchaseBtn.unSubAllEvent();
    }

    private void ShowLargeCard(bool shown)
    {
        btn.Node.Active = !shown;
        frame.Node.Active = gobal.Active = shown;
        wrap.LocalPosition = new(0, 0, shown ? -1000 : 0);
        icon.Node.LocalPosition = new(0, 0, shown ? -60 : 10);
    }
}
