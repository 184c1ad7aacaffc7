namespace Velorin.Game.Shop;

/// <summary>The currencies of the shop.</summary>
public static class K7_ShopUI_PriceType
{
    public enum PriceType
    {
        Bit = 0,
        Frag = 1,
    }
}
