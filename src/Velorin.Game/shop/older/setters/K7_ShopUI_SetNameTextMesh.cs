namespace Velorin.Game.Shop;

/// <summary>Marks the label that shows a track's name.</summary>
public sealed class K7_ShopUI_SetNameTextMesh : Component
{
    public void SetName(string text) => Node.Require<Label>().Text = text;
}
