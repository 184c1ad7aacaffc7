namespace Velorin.Game.Shop;

/// <summary>Shows a row's buy button, or its "owned" stand-in.</summary>
public sealed class K7_ShopUI_BuyButtonManager : Component
{
    public bool AlreadyPurchased;
    public required Node originalBuyButton, ownedBuyButton;

    protected override void OnUpdate() => (originalBuyButton.Active, ownedBuyButton.Active) = (!AlreadyPurchased, AlreadyPurchased);
}
