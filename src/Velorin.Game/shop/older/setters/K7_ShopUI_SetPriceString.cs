namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows a track's price.</summary>
public sealed class K7_ShopUI_SetPriceString : Component
{
    public void SetPriceString(string text) => Node.Require<Label>().Text = text;
}
