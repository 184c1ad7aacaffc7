using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The buttons of a row that can open. Each holder has its button somewhere below it.</summary>
public abstract class DetailRowButtons : Component
{
    public required Node buyButtonHolder, detailButtonHolder, detailButtonBackHolder;

    public IEnumerable<Collider> Colliders =>
        new[] { buyButtonHolder, detailButtonHolder, detailButtonBackHolder }.SelectMany(holder => holder.AllBelow<Collider>());

    public abstract void BuyButton_onPressedEvent();

    public abstract void DetailButton_onPressedEvent();

    protected override void OnFirstRun()
    {
        buyButtonHolder.RequireBelow<CUI_Button>().onPressedEvent += BuyButton_onPressedEvent;
        detailButtonHolder.RequireBelow<CUI_Button>().onPressedEvent += DetailButton_onPressedEvent;
    }
}
