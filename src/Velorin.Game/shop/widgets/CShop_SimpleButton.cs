namespace Velorin.Game.Shop;

/// <summary>A plain button of a shop entry.</summary>
public sealed class CShop_SimpleButton : IShop_MultiLangButton;
