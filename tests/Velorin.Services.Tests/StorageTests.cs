/*
 * Checks that changes are kept whole when requests arrive together, after a restart, and in the
 * read that follows a write. The tests buy packs of 15,000 frags at 100 bits each from a starting
 * balance of 850, so eight purchases succeed and a ninth is refused. xUnit builds the class anew
 * for each test, which gives each its own server.
 */
namespace Velorin.Services.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly Server _server = new(("Services:NewPlayer:Bits", "850"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void RequestsSentAtOnceAreEachKeptOrUndoneOnTheirOwnAndOutliveARestart()
    {
        // 850 bits pay for eight packs of 100. Each player sends ten orders and ten malformed ones, all at once.
        var players = Enumerable.Range(0, 4).Select(_ => _server.Player()).ToList();
        var orders = players.SelectMany(player => Enumerable.Range(0, 20).Select(i => (player, number: i % 2 == 0 ? "15000" : "x"))).ToList();
        var refusals = new string?[orders.Count];
        // Holds all 80 threads until the last has started, so that the requests go out together.
        using var start = new Barrier(orders.Count);
        var senders = orders.Select((order, i) => new Thread(() =>
        {
            start.SignalAndWait();
            // Each thread writes only its own slot, so the array needs no lock, and the joins come
            // before any read.
            refusals[i] = order.player.Post("/game/event/buyFrag", ("number", order.number)).Refusal;
        })).ToList();
        senders.ForEach(sender => sender.Start());
        senders.ForEach(sender => sender.Join());

        Assert.All(players, player =>
        {
            var own = orders.Select((order, i) => (order, refusal: refusals[i])).Where(each => each.order.player == player).ToList();
            Assert.All(own.Where(each => each.order.number == "x"), each => Assert.Equal("Invalid number", each.refusal));
            var kept = own.Where(each => each.order.number != "x").Select(each => each.refusal).ToList();
            Assert.Equal((8, 2), (kept.Count(refusal => refusal is null), kept.Count(refusal => refusal == "Bits Not Enough")));
        });
        // The clients do not log in again, so their cookies must outlive the restart as well as
        // the 8 * 15,000 frags.
        _server.Restart();
        Assert.All(players, player =>
        {
            Assert.Equal(120_000, player.UserData().Balance("frag"));
            Assert.Equal(8, player.Ledger().Count(entry => entry == "BITS/CONSUMABLE//100"));
        });
    }

    [Fact]
    public void AReadSeesEveryChangeThatWasAnswered()
    {
        var player = _server.Player();
        for (int i = 1; i <= 8; i++)
        {
            Assert.Equal(i * 15_000, player.Post("/game/event/buyFrag", ("number", 15_000)).Balance("frag"));
            Assert.Equal(i * 15_000, player.UserData().Balance("frag"));
        }
    }
}
