/*
 * Swaps a single picture to match the language in force, each time the base class calls Apply.
 */
namespace Velorin.Game.Shop;

/// <summary>Gives the sprite renderer of its node the picture of the shop's language.</summary>
public sealed class K7_ShopUI_MultiLangSprite : ShopLanguageFollower
{
    public MultiLangSpriteData[] spriteSet = [];

    private SpriteRenderer spriteRenderer => Node.Require<SpriteRenderer>();

    protected override void Apply()
    {
        // The first entry for the language wins; without one the old picture stays and the warning
        // names the node.
        if (Array.Find(spriteSet, entry => entry.lang == Language) is { } found)
        {
            spriteRenderer.Sprite = found.sprite;
        }
        else
        {
            Log.Warning($"{Node.Name}: New lang button sprite not found!!!");
        }
    }

    public sealed record MultiLangSpriteData(K7_ShopUI_MultiLangManager.Language lang, Sprite sprite);
}
