using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

/// <summary>What the avatar tests do on song selection: reach the companion, its bubble and the profile.</summary>
internal static class AvatarScenario
{
    public static CFP_Avator Companion => CFP_Avator.Instance;

    public static CSaveFactory2.PlayerInfo Player => CGlobalMgr.SaveMgr.saveData.PlayerInfo;

    public static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    /// <summary>Gives the player avatars and parts, as a gift in the ledger would.</summary>
    public static void Own(params string[] ids)
    {
        var ledger = Player.PurchaseRecord;
        foreach (string id in ids)
        {
            var gift = ledger.MakeRecord();
            (gift.ShopType, gift.ItemType, gift.ItemSku, gift.Content, gift.Finished) = (EShopType.FREE, EShopItemType.ITEM, $"Gift{id}", id, true);
            ledger.Add(gift);
        }

        CGlobalMgr.SaveMgr.Save();
    }

    /// <summary>Waits until the companion's character is drawn and the song-selection interface has come in.</summary>
    public static void WaitForCompanion(this Scenario game)
    {
        game.Until(() => CFP_Avator.g_instance?.AvatorView is { Avator: not null, IsLoading: false });
        game.Seconds(1);
    }

    public static Vector2 OnCompanion => Scenario.ScreenPositionOf(Companion.Node)!.Value;

    public static void OpenBubble(this Scenario game)
    {
        if (!Companion._visible)
        {
            game.TapAt(OnCompanion);
        }

        game.WaitToReach("More");
    }

    public static void OpenProfile(this Scenario game)
    {
        game.OpenBubble();
        game.Tap("More");
        game.WaitToReach("FullProfile/Back");
    }

    public static void OpenAvatarPage(this Scenario game)
    {
        game.OpenProfile();
        game.Tap("CharacterTab");
        game.Until(() => CFP_FullPlayerInfo.Instance.pages.X == -Theme.ScreenSize.X);
    }
}
