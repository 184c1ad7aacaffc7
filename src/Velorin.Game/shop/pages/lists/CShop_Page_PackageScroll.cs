using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The recycling list of the package page.</summary>
public sealed class CShop_Page_PackageScroll : CUI_ScrollViewLayout<CShop_Page_PackageItem, CShop_Page_PackageItem.Data>;
