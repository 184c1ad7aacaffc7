using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The recycling list of the track page.</summary>
public sealed class CShop_Page_TrackScroll : CUI_ScrollViewLayout<CShop_Page_TrackItem, CShop_Page_TrackItem.Data>;
