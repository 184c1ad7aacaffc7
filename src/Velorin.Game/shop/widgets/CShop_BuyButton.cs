namespace Velorin.Game.Shop;

/// <summary>An entry's buy button, which gives way to an inactive look for what the player owns.</summary>
public sealed class CShop_BuyButton : IShop_MultiLangButton
{
    public required Node ForSaleLook, OwnedLook;

    public void SetOwned(bool owned)
    {
        langDatas.ForEach(variant => variant.Button.Interactable = !owned);
        ForSaleLook.Active = !owned;
        OwnedLook.Active = owned;
    }
}
