namespace Velorin.Game.Shop;

/// <summary>Marks the sprite renderer that shows a row's icon.</summary>
public sealed class K7_ShopUI_SongIconSwitchSprite : Component
{
    public void SetSprite(Sprite? sprite) => Node.Require<SpriteRenderer>().Sprite = sprite;
}
