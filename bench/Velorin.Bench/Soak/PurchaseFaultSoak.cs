using Velorin.Game.Online;

namespace Velorin.Bench.Soak;

/// <summary>
/// Each request of a purchase in the shop (15,000 fragments for 100 bits), in turn refused, cut off after the service has
/// acted, left unanswered or garbled, with every question of the flow declined: the flow ends, and once the save has been
/// synchronised the player has paid at most once, and has what was paid for.
/// </summary>
public sealed class PurchaseFaultSoak : RequestFaultSoak
{
    private const string Goods = "15,000 Frags";

    protected override string Name => "purchase_faults";

    protected override void Run()
    {
        var paths = InFreshProcess("", static _ =>
        {
            using var clean = AtItems();
            int before = clean.Network.Paths.Count;
            clean.BuyInShop(Goods);
            clean.WaitForPurchase();
            foreach (string path in clean.Network.Paths.Skip(before).Distinct())
            {
                Console.WriteLine(Marker + path);
            }
        });

        int bought = 0;
        int flows = EachFailure(paths, static argument => Attempt(argument.Split(' ', 2)[0], argument.Split(' ', 2)[1]), (_, _, line) => bought += line == "bought" ? 1 : 0);

        Report("purchase_fault_paths", paths.Count);
        Report("purchase_fault_flows", flows);
        Report("purchase_fault_bought", bought);
    }

    private static Scenario AtItems()
    {
        var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        return game;
    }

    /// <summary>The button that declines or closes the box on top, if one is there to press.</summary>
    private static string? Answer(Scenario game) =>
        new[] { "MessageBox/No", "MessageBox/Ok" }.FirstOrDefault(button => game.Reach(button) is not null);

    private static void Attempt(string path, string kind)
    {
        using var game = AtItems();
        game.Patience = TimeSpan.FromMilliseconds(50);
        game.ExpectError(path.Split('/')[^1]);
        var save = CGlobalMgr.SaveMgr;
        int bits = save.saveData.PlayerInfo.Bits;
        try
        {
            Inject(game, path, kind);
            game.BuyInShop(Goods);
            for (int boxes = 0; boxes < 10; boxes++)
            {
                game.Until(() => Answer(game) is not null || (!Scenario.Shop.m_actionBlock && Scenario.Shop.LoadingMB is null), 75, "the purchase to end");
                if (Answer(game) is not { } button)
                {
                    break;
                }

                game.Tap(button);
                game.Frames(2);
            }

            // What the services hold comes back into the save.
            game.Network.Intercept = null;
            var result = new CServer.Result();
            game.Finish(CGlobalMgr.Server.UploadPlayerInfo(false, getRecord: true, result));
            var after = save.saveData;
            int paid = bits - after.PlayerInfo.Bits;
            bool has = after.LocalData.Frags == 15_000;
            if (result.err is not null || !((paid == 0 && after.LocalData.Frags == 0) || (paid == 100 && has)))
            {
                Console.WriteLine($"{Marker}fault {path} {kind}: paid {paid} bits for {after.LocalData.Frags} fragments ({result.err ?? "synchronised"})");
            }
            else if (has)
            {
                Console.WriteLine($"{Marker}bought");
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"{Marker}fault {path} {kind}: {failure.Message.ReplaceLineEndings(" ")}");
        }
    }
}
