/*
 * Buys goods through the shop's own buttons while the services answer, then compares the save with
 * what the player should have paid and received. AtShop starts a game in a test's folder, gives
 * the new player a chosen number of bits and walks to the shop. Save and Balances read the current
 * game's data for the checks. Other tests cover refusals, a lost reply and stopped services, where
 * the balances must show that nothing was charged wrongly, and the locks that keep a chart from
 * being sold.
 */
using Velorin.Game.Online;
using Velorin.Game.Shop;
using Velorin.Game.Tests.Online;
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Shop;

/// <summary>Buying in the shop against the real services, as a player does it.</summary>
public sealed class ShopPurchaseTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each case, so every case has its own folder
    /// and no player carries over.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Looked up on each use, not stored, so it follows whichever save data the manager holds at
    /// that moment.
    /// </summary>
    private static CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

    private static (int Bits, int Assists, int Frags) Balances => (Save.PlayerInfo.Bits, Save.LocalData.eventAssist, Save.LocalData.Frags);

    [Fact]
    public void BitsBuyAssistsAndFragmentsAndARestartKeepsThem()
    {
        // The first run happens in another process, so no static state can carry the balances
        // over; only the folder links the two. The lambda is static and cannot capture, which is
        // why the folder is passed in.
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var game = AtShop(folder, bits: 850);
            game.Tap("ItemTab");
            foreach (string goods in new[] { "10 Assist Chips", "15,000 Frags", "80,000 Frags" })
            {
                game.BuyInShop(goods);
                game.WaitForPurchase();
            }

            // Gives the counters on screen time to reach their final figures. The three purchases
            // use up all 850 bits, and 15,000 and 80,000 fragments make 95,000.
            game.Seconds(2);
            Assert.Equal((0, 15, 95_000), Balances);
            Assert.Equal(("0", "95000"), (game.TextOf("Bits/Count"), game.TextOf("Frags/Count")));
        });

        using var game = Scenario.AtSongSelection(_folder.Path);
        Assert.Equal((0, 15, 95_000), Balances);
        game.EnterShop();
        Assert.Equal(("0", "95000"), (game.TextOf("Bits/Count"), game.TextOf("Frags/Count")));
    }

    /// <summary>
    /// The two sides of the price: 99 bits are refused and stay untouched, 100 are spent to zero.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void DoubleExperienceCostsAHundredBits(int bits, bool bought)
    {
        using var game = AtShop(_folder.Path, bits);
        int entries = Save.PlayerInfo.PurchaseRecord.Count;
        game.Tap("ItemTab");
        game.BuyInShop("Double Exp");
        // A refusal shows the reason and then the failure, and the purchase does not end until
        // both are answered.
        if (!bought)
        {
            game.Answer("_error_not_enough_bits", "Ok");
            game.Answer("_mess_purchase_failed", "Ok");
        }

        game.WaitForPurchase();
        Assert.Equal(bought ? (0, 1200L, entries + 1) : (99, 0L, entries), (Save.PlayerInfo.Bits, Save.PlayerInfo.DoubleExpTimeLeft, Save.PlayerInfo.PurchaseRecord.Count));
        Assert.Null(game.Message);

        game.Tap("Back");
        game.WaitForScene(SceneNames.SongSelection);
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        game.StartChosenSong();
        // The multiple is an addition to normal experience: 0 without the purchase, 100 with it.
        Assert.Equal(bought ? 100 : 0, CGlobalMgr.MapPlayer.get.m_mode.ExpMultiple);
    }

    [Fact]
    public void TheNoticeOfAPurchasesAchievementLeavesTheBalancesInSight()
    {
        // Built by hand instead of through AtShop because the test signs in by name, to look that
        // profile up afterwards.
        using var game = new Scenario(_folder.Path, new() { ["Services:NewPlayer:Bits"] = "500" });
        game.OpenTitle();
        Assert.True(game.SignIn("Ann"));
        game.EnterSongSelection().EnterShop();
        game.Tap("ItemTab");
        game.BuyInShop("15,000 Frags");
        game.WaitForPurchase();

        // The purchase earns it.
        var notice = game.WaitFor("AchievementNotice");
        Assert.Contains(CSocial.achievementThankYouForBuying, game.Profiles.Find("Ann")!.Achievements);
        // The notice is measured only after it has had time to come to rest.
        game.Seconds(0.6);
        game.Screenshot("shop-achievement-notice");
        var noticeArea = Area(notice.AllBelow<SpriteRenderer>().First());
        foreach (string balance in new[] { "Bits", "Frags" })
        {
            var plate = Area(game.All($"{balance}/Plate").First().AllBelow<SpriteRenderer>().First());
            Assert.False(plate.Overlaps(noticeArea), $"{balance}: {plate} under {noticeArea}");
        }

        // Turns the corners of a sprite's bounds into screen positions, so that areas of nodes in
        // different parts of the scene can be compared.
        static Rect Area(SpriteRenderer sprite) => Rect.Between(
            EngineRig.ScreenPositionOf(sprite.Node, sprite.Bounds.Min)!.Value, EngineRig.ScreenPositionOf(sprite.Node, sprite.Bounds.Max)!.Value);
    }

    [Fact]
    public void AnAvatarIsBoughtOnceForBitsOrForFragments()
    {
        using var game = AtShop(_folder.Path, bits: 500);
        game.Tap("ItemTab");
        game.BuyInShop("15,000 Frags");
        game.WaitForPurchase();
        foreach (string avatar in new[] { "Ember", "Tide" })
        {
            game.BuyInShop(avatar);
            game.WaitForPurchase();
            Assert.True(game.ShopEntry(avatar).Find("Owned")!.Active);
        }

        // Of 500 bits, 100 buy the fragments and 300 buy Ember; of 15,000 fragments, 12,000 buy
        // Tide. That leaves 100 and 3000.
        Assert.Equal((100, 3000), (Save.PlayerInfo.Bits, Save.LocalData.Frags));
        Assert.All(new[] { "_avator_ember", "_avator_tide" }, id => Assert.True(CPlayerInfo.checkAvatorAvailable(CAvatorList.g_avatorList![id]!)));

        // Worn, as the avatar page of song selection puts it on, the bought character brings its skills to a play.
        Save.PlayerInfo.AvatorID = "_avator_ember";
        game.Tap("Back");
        game.WaitForScene(SceneNames.SongSelection);
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        game.StartChosenSong();
        // The 25 comes from the avatar's skill alone, as no double experience was bought here.
        Assert.Equal(("_avator_ember", 25), (CGlobalMgr.MapPlayer.get.m_mode.AvatorMod, CGlobalMgr.MapPlayer.get.m_mode.ExpMultiple));
    }

    [Fact]
    public void ABoughtChartIsPlayableAndTheOfferMovesOnUntilALock()
    {
        using var game = AtShop(_folder.Path, bits: 500);
        game.Tap("ItemTab");
        game.BuyInShop("15,000 Frags");
        game.WaitForPurchase();
        game.Tap("TrackTab");
        Assert.Equal("3000", game.ShopEntry("Velvet Voltage").Find("Price")!.Get<Label>()!.Text);

        game.BuyInShop("Velvet Voltage");
        game.WaitForPurchase();
        // The basic chart costs 3000 of the 15,000 fragments, and the offer moves to the normal
        // one at 4500. Buying that as well leaves 7,500.
        Assert.Equal(("4500", 12_000), (game.ShopEntry("Velvet Voltage").Find("Price")!.Get<Label>()!.Text, Save.LocalData.Frags));
        game.BuyInShop("Velvet Voltage");
        game.WaitForPurchase();

        // The hard chart waits for two others to be cleared: its lock is explained, and nothing is offered for sale.
        var velvet = game.ShopEntry("Velvet Voltage");
        Assert.True(velvet.Find("HARD")!.Find("Lock")!.Active);
        // A plain tap, not BuyInShop, because a locked offer answers with its explanation and
        // there is no purchase to confirm.
        game.TapInEntry("Velvet Voltage", "Buy");
        game.Until(() => game.Message is not null);
        Assert.StartsWith(CMultiLangMgr.getString("_tracklock_clear"), game.Message);
        Assert.Contains("Paper Satellites[HARD]", game.Message);
        game.Tap("MessageBox/Ok");
        // Still the balance after two charts, so the tap on the locked one cost nothing.
        Assert.Equal(7_500, Save.LocalData.Frags);

        game.Tap("Back");
        game.WaitForScene(SceneNames.SongSelection);
        game.ChooseSong("Velvet Voltage", EMapLevelName.BASIC);
        game.StartChosenSong();
    }

    [Fact]
    public void AChipOfALockedDifficultySaysWhatOpensIt()
    {
        using var game = AtShop(_folder.Path, bits: 500);
        game.Tap("TrackTab");

        // A chip only explains; the buy button sells.
        game.TapInEntry("Moth Cathedral", "BASIC");
        // Leaves a message time to appear, so that its absence means something.
        game.Seconds(0.5);
        Assert.Null(game.Message);
        Assert.True(game.ShopEntry("Moth Cathedral").Find("NORMAL")!.Find("Lock")!.Active);
        game.TapInEntry("Moth Cathedral", "NORMAL");
        game.Until(() => game.Message is not null);
        // The last two values are the three clears required and the none made so far.
        Assert.Equal(CMultiLangMgr.Format("_tracklock_clear_time", "Moth Cathedral", "CASUAL", "3", "0"), game.Message);
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void AWaveTestLockNamesItsMedalInColour(ELanguage language)
    {
        using var game = new Scenario(_folder.Path).OpenTitle().EnterSongSelection();
        // Changed after song selection but before the shop opens, whose texts should follow it.
        Save.Setting.Language = language;
        game.EnterShop();
        game.Tap("TrackTab");

        game.TapInEntry("Moth Cathedral", "HARD");
        game.Until(() => game.Message is not null);
        // A dismissed box can still be in the list for a while, so the last one not dismissed is
        // taken.
        var box = CUILayer.g_instance!.Shown.OfType<CUI_MessageBox>().Last(shown => !shown.IsDismissed);
        Assert.Equal(CMultiLangMgr.Format("_tracklock_wavetest", "Wave Test", "02", "<color=cyan>Sub</color>"), game.Message);
        // Markup makes the colour tag work, and IsCut guards against a translation too long for
        // the box.
        Assert.True(box.uiText.Markup);
        Assert.False(box.uiText.IsCut);
        game.Seconds(0.5);
        game.Screenshot($"shop-lock-wave-test-{language}");

        // A lock that quotes what the service sent stays plain.
        game.Tap("MessageBox/Ok");
        game.TapInEntry("Moth Cathedral", "NORMAL");
        game.Until(() => game.Message is not null);
        Assert.False(CUILayer.g_instance.Shown.OfType<CUI_MessageBox>().Last(shown => !shown.IsDismissed).uiText.Markup);
    }

    [Fact]
    public void AShortfallOfFragmentsIsRefusedByTheServiceAndCostsNothing()
    {
        // The bits are left unspent, so the player has no fragments at all against a price of
        // 3000.
        using var game = AtShop(_folder.Path, bits: 500);
        game.Tap("TrackTab");
        game.BuyInShop("Velvet Voltage");
        game.Answer("_error_not_enough_frags", "Ok");
        game.Answer("_mess_purchase_failed", "Ok");
        game.WaitForPurchase();

        Assert.Equal((500, 0), (Save.PlayerInfo.Bits, Save.LocalData.Frags));
        // Besides the balances, the chart must not be owned and the offer must not have moved on.
        Assert.False(CPlayerInfo.checkMapAvailable(CSongList.songList!.getMapData("_map_velvet_basic")));
        Assert.Equal("3000", game.ShopEntry("Velvet Voltage").Find("Price")!.Get<Label>()!.Text);
    }

    [Fact]
    public void APurchaseWhoseReplyIsLostIsPaidForOnce()
    {
        using var game = AtShop(_folder.Path, bits: 500);
        game.Tap("ItemTab");
        // Set before the purchase. The service carries out the request but its answer does not
        // arrive, so the game has to ask again.
        game.Network.LoseReplies("/event/buyFrag", count: 1);
        game.BuyInShop("15,000 Frags");
        game.WaitForPurchase();

        // One payment of 100 bits for 15,000 fragments. Paid twice, it would read 300 and 30,000.
        Assert.Equal((400, 15_000), (Save.PlayerInfo.Bits, Save.LocalData.Frags));
        Assert.Null(game.Message);
    }

    [Fact]
    public void WithTheServicesStoppedTheShopIsBrowsedAndAPurchaseLosesNothing()
    {
        using var game = new Scenario(_folder.Path).OpenTitle().EnterSongSelection();
        // Stopped only now, because signing in and reaching song selection need the services.
        game.StopServices();
        game.Tap("Store");
        // Entering the shop may raise several messages about failed requests. Each is declined
        // until the setup ends, so the test does not depend on their number.
        while (CShopSceneMgr.g_instance is not { m_setupEnd: true })
        {
            game.Until(() => game.Message is not null || CShopSceneMgr.g_instance is { m_setupEnd: true }, 60);
            if (game.Message is not null)
            {
                game.Tap("MessageBox/No");
            }
        }

        int entries = Save.PlayerInfo.PurchaseRecord.Count;
        foreach (string tab in new[] { "BundleTab", "TrackTab", "ItemTab" })
        {
            game.Tap(tab);
        }

        game.BuyInShop("Double Exp");
        // Declines whatever is asked until the failure message itself appears. Only its beginning
        // is compared, since more text may follow.
        while (game.Message is null || !game.Message.StartsWith(CMultiLangMgr.getString("_mess_purchase_failed"), StringComparison.Ordinal))
        {
            game.Until(() => game.Message is not null, 60);
            if (!game.Message!.StartsWith(CMultiLangMgr.getString("_mess_purchase_failed"), StringComparison.Ordinal))
            {
                game.Tap("MessageBox/No");
                // Gives the declined message time to go, so the loop does not take it for a new
                // one.
                game.Frames(2);
            }
        }

        game.Tap("MessageBox/Ok");
        game.WaitForPurchase();
        Assert.Equal((500, 0L, entries), (Save.PlayerInfo.Bits, Save.PlayerInfo.DoubleExpTimeLeft, Save.PlayerInfo.PurchaseRecord.Count));
    }

    /// <summary>
    /// The bits are set through the services' configuration, so the services and the game agree on
    /// the balance from the start. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static Scenario AtShop(string folder, int bits)
    {
        var game = new Scenario(folder, new() { ["Services:NewPlayer:Bits"] = $"{bits}" });
        return game.OpenTitle().EnterSongSelection().EnterShop();
    }
}
