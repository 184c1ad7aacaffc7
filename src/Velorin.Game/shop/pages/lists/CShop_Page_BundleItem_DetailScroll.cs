using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The recycling list of the songs and avatars inside an open bundle.</summary>
public sealed class CShop_Page_BundleItem_DetailScroll
    : CUI_ScrollViewLayout<CShop_Page_BundleItem_DetailItem, CShop_Page_BundleItem_DetailItem.Data>;
