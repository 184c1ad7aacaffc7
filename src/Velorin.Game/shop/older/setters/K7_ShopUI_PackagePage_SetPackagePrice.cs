namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows a package's price.</summary>
public sealed class K7_ShopUI_PackagePage_SetPackagePrice : Component
{
    public void SetPackagePrice(string text) => Node.Require<Label>().Text = text;
}
