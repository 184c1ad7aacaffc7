using Velorin.Game.Shop;

namespace Velorin.Testing;

// The shop: its tabs, its entries and what they sell.
public sealed partial class Scenario
{
    public static CShopSceneMgr Shop => CShopSceneMgr.Instance;

    /// <summary>Presses the store button of song selection and waits until the shop has counted up the balances.</summary>
    public Scenario EnterShop()
    {
        Tap("Store");
        WaitForScene(SceneNames.Shop);
        Until(() => CShopSceneMgr.g_instance is { m_setupEnd: true });
        Seconds(1.5);
        return this;
    }

    /// <summary>The entry of the open list whose name reads so, scrolled into view.</summary>
    public Node ShopEntry(string name)
    {
        var list = All("List").First(IsVisible);
        for (int turns = 0; turns < 40; turns++)
        {
            var entry = list.Subtree().FirstOrDefault(node => node.IsLive && IsEntry(node) && Names(node, name) && IsVisible(node));
            if (entry is not null && Reach(entry.Find("Buy")!) is not null)
            {
                return entry;
            }

            Wheel(ScreenPositionOf(list)!.Value, -1);
            Seconds(0.3);
        }

        throw new InvalidOperationException($"No entry \"{name}\" came into view.");

        static bool IsEntry(Node node) => node.Components.Any(component => component is IExpandableEntry or CShop_Page_TrackItem);

        // A name may be drawn as a picture, and an avatar's carries its kind in front.
        static bool Names(Node entry, string name) =>
            entry.Find("Name")?.AllBelow<Label>().FirstOrDefault()?.Text.EndsWith(name, StringComparison.Ordinal) == true;
    }

    /// <summary>Presses a button of an entry: "Buy", "Detail", "Hide", or a difficulty's chip.</summary>
    public void TapInEntry(string name, string button) => Tap(ShopEntry(name).Find(button)!);

    /// <summary>Presses the entry's buy button and agrees to the purchase.</summary>
    public void BuyInShop(string name)
    {
        TapInEntry(name, "Buy");
        Answer("_mess_purchase_confrim", "Yes");
    }

    /// <summary>Waits until no purchase is in flight.</summary>
    public void WaitForPurchase() => Until(() => !Shop.m_actionBlock && Shop.LoadingMB is null, 60, "the purchase to end");
}
