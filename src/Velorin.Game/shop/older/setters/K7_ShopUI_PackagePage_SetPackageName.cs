namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows a package's name.</summary>
public sealed class K7_ShopUI_PackagePage_SetPackageName : Component
{
    public void SetPackageName(string text) => Node.Require<Label>().Text = text;
}
