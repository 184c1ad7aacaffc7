/*
 * Walks through the shop's screens, checks what a player sees and takes a screenshot of each
 * state. The language test sets the language before the shop opens and compares labels with the
 * language table. The other tests move through tabs, entries and messages by tapping, and pause
 * before a picture so that running animations can settle. AssertOwned is shared by the tests that
 * show packages and bundles.
 */
using Velorin.Game.Shop;

namespace Velorin.Game.Tests.Shop;

/// <summary>The shop's screens, as a player finds them.</summary>
public sealed class ShopLookTests
{
    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void ThePackagesSpeakThePlayersLanguage(ELanguage language)
    {
        using var game = Scenario.AtSongSelection();
        // Must come before the shop is entered, so that its labels are first filled in this
        // language.
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        game.EnterShop();

        Assert.Contains(CMultiLangMgr.getStringWithLang("_shop_detail", language), game.Texts);
        Assert.Contains(CMultiLangMgr.getStringWithLang("_shop_owned", language), game.Texts);
        Assert.Equal(
            [CMultiLangMgr.getStringWithLang("_profile_bits", language), CMultiLangMgr.getStringWithLang("_profile_frags", language)],
            new[] { "Bits/Unit", "Frags/Unit" }.Select(game.TextOf));
        Assert.DoesNotContain(game.WaitFor("Header").AllBelow<Label>(), label => label.IsCut);
        // A detail button has one child per language, named after it. After removing repeats
        // exactly one name may be left, so a second variant showing anywhere on screen fails the
        // test.
        Assert.Equal([$"{language}"], game.All("Detail").SelectMany(node => node.Children).Where(Scenario.IsShown).Select(node => node.Name).Distinct());
        AssertOwned(game);
        game.Screenshot($"shop-packages-{language}");
    }

    [Fact]
    public void EveryTabShowsItsGoodsAndOpensThem()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.TapInEntry("After Dark", "Detail");
        game.WaitToReach("Hide");
        game.Seconds(0.5);
        game.Screenshot("shop-package-open");

        // The package is left open on purpose, so the tab changes while an entry is expanded.
        game.Tap("BundleTab");
        game.Seconds(1);
        AssertOwned(game);
        game.Screenshot("shop-bundles");
        game.TapInEntry("Winter Lights Bundle", "Detail");
        game.WaitToReach("Hide");
        game.Seconds(0.5);
        game.Screenshot("shop-bundle-open");

        game.Tap("ItemTab");
        game.Seconds(1);
        game.Screenshot("shop-items");
        var ember = game.ShopEntry("Ember").Require<CShop_Page_ItemItem>();
        game.TapInEntry("Ember", "Detail");
        // The avatar's wrap appears some time after the tap, and the picture should include it.
        game.Until(() => ember.AvatorWrap.Active);
        game.Seconds(0.5);
        game.Screenshot("shop-avatar-open");

        game.Tap("TrackTab");
        game.Seconds(1);
        game.Screenshot("shop-tracks");
    }

    [Fact]
    public void APurchaseAsksFirstAndARefusalSaysWhy()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        game.TapInEntry("Ember", "Buy");
        game.Until(() => game.Message is not null);
        game.Seconds(0.5);
        game.Screenshot("shop-purchase-confirm");
        game.Tap("MessageBox/Yes");
        // The waiting message shows only while the purchase is under way, so it is caught here
        // before WaitForPurchase lets it pass.
        game.Until(() => game.Message == CMultiLangMgr.getString("_mess_wait_purchase"));
        game.Seconds(0.3);
        game.Screenshot("shop-purchase-wait");
        game.WaitForPurchase();
        game.Seconds(1.5);
        game.Screenshot("shop-purchase-done");

        // Tide is sold for fragments, which this player lacks. The refusal comes as two messages,
        // first the reason and then the general failure, and both have to be answered.
        game.BuyInShop("Tide");
        game.Until(() => game.Message == CMultiLangMgr.getString("_error_not_enough_frags"));
        game.Seconds(0.5);
        game.Screenshot("shop-purchase-refused");
        game.Tap("MessageBox/Ok");
        game.Answer("_mess_purchase_failed", "Ok");
    }

    /// <summary>Every entry on screen shows itself as owned, and none of its buy buttons can be pressed.</summary>
    private static void AssertOwned(Scenario game)
    {
        // OfType also drops the nulls that Get returns for nodes named Buy without the component.
        var buys = game.All("Buy").Where(Scenario.IsShown).Select(node => node.Get<CShop_BuyButton>()).OfType<CShop_BuyButton>().ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(buys);
        Assert.All(buys, buy => Assert.True(buy.OwnedLook.Active && buy.langDatas.TrueForAll(variant => !variant.Button.Interactable)));
    }
}
