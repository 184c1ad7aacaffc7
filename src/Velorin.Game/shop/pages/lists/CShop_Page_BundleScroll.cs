using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The recycling list of the bundle page.</summary>
public sealed class CShop_Page_BundleScroll : CUI_ScrollViewLayout<CShop_Page_BundleItem, CShop_Page_BundleItem.Data>;
