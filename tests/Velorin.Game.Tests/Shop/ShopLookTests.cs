using Velorin.Game.Shop;

namespace Velorin.Game.Tests.Shop;

/// <summary>The shop's screens, as a player finds them.</summary>
public sealed class ShopLookTests
{
    [Fact]
    public void EveryTabShowsItsGoods()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Screenshot("shop-packages-en");
        foreach (string tab in new[] { "BundleTab", "ItemTab", "TrackTab" })
        {
            game.Tap(tab);
            game.Seconds(1);
            game.Screenshot($"shop-{tab}");
        }
    }
}
