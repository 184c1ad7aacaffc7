namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows an item's long description.</summary>
public sealed class K7_ShopUI_ItemPage_SetItemDetailTextDescription : Component
{
    public void SetItemDetail(string text) => Node.Require<Label>().Text = text;
}
