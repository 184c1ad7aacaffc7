namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows an item's price.</summary>
public sealed class K7_ShopUI_ItemPage_SetItemPrice : Component
{
    public void SetItemPrice(string text) => Node.Require<Label>().Text = text;
}
