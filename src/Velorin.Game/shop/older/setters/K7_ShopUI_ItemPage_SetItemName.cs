namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows an item's name.</summary>
public sealed class K7_ShopUI_ItemPage_SetItemName : Component
{
    public void SetItemName(string text) => Node.Require<Label>().Text = text;
}
