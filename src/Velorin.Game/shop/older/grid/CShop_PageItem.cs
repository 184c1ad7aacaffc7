namespace Velorin.Game.Shop;

/// <summary>The item grid, four cards wide. As its timeline runs forward the cards leave through the bottom, the last one first.</summary>
public sealed class CShop_PageItem(IReadOnlyList<CShop_Item_Item> items) : GridTimeline(SlideOf(items) + 0.5f)
{
    private const float Stagger = 0.1f;
    private const float CardSlide = 0.3f;
    private const int Columns = 4;
    private const float Pitch = 460;

    public void setVisible(bool visible)
    {
        if (visible)
        {
            Node.Active = true;
            if (animateSpeed > 0 && timer > SlideOf(items))
            {
                timer = _timerLast = SlideOf(items);
            }
        }

        animateSpeed = visible ? -1 : 1;
    }

    /// <summary>Puts every card in the grid or, when the page has gone, below the screen.</summary>
    public void resetShopState()
    {
        for (int i = 0; i < items.Count; i++)
        {
            Place(i, gone: !Node.Active || timer >= SlideOf(items) ? 1 : 0);
        }
    }

    protected override void OnFirstRun() => Node.Active = false;

    protected override void Animate()
    {
        for (int i = 0; i < items.Count; i++)
        {
            float start = (items.Count - 1 - i) * Stagger;
            if (inside(start, start + CardSlide))
            {
                Place(i, sm_t);
            }
        }

        if (over(length))
        {
            Node.Active = false;
        }
    }

    private static float SlideOf(IReadOnlyList<CShop_Item_Item> cards) => (cards.Count - 1) * Stagger + CardSlide;

    private void Place(int i, float gone) =>
        items[i].Node.LocalPosition = new(i % Columns * Pitch - 690, MathX.Lerp(33, -860, gone) - i / Columns * Pitch, 0);
}
