/*
 * Ties a component to the language manager's change event, from its first run until it is
 * destroyed.
 */
namespace Velorin.Game.Shop;

/// <summary>Something whose pictures change with the shop's language.</summary>
public abstract class ShopLanguageFollower : Component
{
    protected static K7_ShopUI_MultiLangManager.Language Language => K7_ShopUI_MultiLangManager.Instance._LanguageOption;

    protected override void OnFirstRun()
    {
        K7_ShopUI_MultiLangManager.Instance.onChangeLang += Apply;
        // Needed because a follower created after the last change would get no event.
        Apply();
    }

    protected override void OnDestroy() => K7_ShopUI_MultiLangManager.g_instance?.onChangeLang -= Apply;

    protected abstract void Apply();
}
