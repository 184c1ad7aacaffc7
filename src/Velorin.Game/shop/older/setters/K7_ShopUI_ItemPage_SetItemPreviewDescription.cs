namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows an item's short description.</summary>
public sealed class K7_ShopUI_ItemPage_SetItemPreviewDescription : Component
{
    public void SetItemDetail(string text) => Node.Require<Label>().Text = text;
}
