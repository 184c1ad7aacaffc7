/*
 * Shows the bit icon's node for a price in bits and the other sprite for any other type, never
 * both together.
 */
namespace Velorin.Game.Shop;

/// <summary>Shows the icon of a price's currency.</summary>
public sealed class K7_ShopUI_SetPriceTypeIcon : Component
{
    public required Node bitPrefab;
    public required SpriteRenderer fragSpriteRenderer;

    public void SetPriceTypeIcon(K7_ShopUI_PriceType.PriceType type)
    {
        bitPrefab.Active = type == K7_ShopUI_PriceType.PriceType.Bit;
        fragSpriteRenderer.Enabled = !bitPrefab.Active;
    }
}
