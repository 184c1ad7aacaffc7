using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The recycling list of the item page.</summary>
public sealed class CShop_Page_ItemScroll : CUI_ScrollViewLayout<CShop_Page_ItemItem, CShop_Page_ItemItem.Data>;
