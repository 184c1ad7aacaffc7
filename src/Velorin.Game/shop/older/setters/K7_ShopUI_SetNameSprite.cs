namespace Velorin.Game.Shop;

/// <summary>Marks the sprite renderer that shows a track's name.</summary>
public sealed class K7_ShopUI_SetNameSprite : Component
{
    public void SetNameSprite(Sprite? sprite) => Node.Require<SpriteRenderer>().Sprite = sprite;
}
