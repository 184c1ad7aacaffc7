/*
 * Applies the up and down pictures matching the language in force, each time the base class calls
 * Apply.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>Gives the button of its node the pictures of the shop's language.</summary>
public sealed class K7_ShopUI_MultiLangCUIButton : ShopLanguageFollower
{
    public MultiLangCUIButtonData[] buttonSpriteSet = [];

    private CUI_Button _CUI_Button => Node.Require<CUI_Button>();

    protected override void Apply()
    {
        // The first entry for the language wins. Without one, the button keeps its present
        // pictures and a warning is logged.
        if (Array.Find(buttonSpriteSet, entry => entry.lang == Language) is { } found)
        {
            _CUI_Button.setSprite(found.upSprite, found.downSprite);
        }
        else
        {
            Log.Warning("New lang sprite data not found!!!");
        }
    }

    public sealed record MultiLangCUIButtonData(K7_ShopUI_MultiLangManager.Language lang, Sprite upSprite, Sprite downSprite);
}
