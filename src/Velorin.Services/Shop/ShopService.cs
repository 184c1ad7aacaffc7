/*
 * Answers the shop's purchase requests: credit refills, packs of assists or fragments, avatars and
 * charts. Map wraps each purchase in the same steps, which run it and then build the reply from
 * the player's state afterwards. Purchases signal failure by throwing, so a refused one never
 * reaches the reply. Refills and packs are charged in bits through the ledger, avatars in
 * fragments through the wallet.
 */
using Velorin.Services.Events;

namespace Velorin.Services.Shop;

/// <summary>The game service's purchases. Buying what one already has succeeds and costs nothing.</summary>
internal sealed class ShopService(ServiceData data)
{
    public void Map(Router router)
    {
        router.Post("/event/refillcredit", Purchase(Refill));
        router.Post("/event/buyAssist", Purchase(call => call.Player.Wallet.Add(assists: BuyPack(call, data.Prices.Assists))));
        router.Post("/event/buyFrag", Purchase(call => call.Player.Wallet.Add(fragments: BuyPack(call, data.Prices.Fragments))));
        router.Post("/event/buyItem", Purchase(BuyAvatar));
        router.Post("/event/buyTrack", Purchase(call => Shelf(call).Buy(call.Form.Text("mapid"))));
    }

    private Func<Call, Reply> Purchase(Action<Call> buy) => Idempotency.Once(call =>
    {
        buy(call);
        return Reply.Json(EventReply.For(call.Player, data.Prices.FreeCredits) with { Tracks = Shelf(call).ToWire() });
    });

    /// <summary>
    /// Tops up to the refill's amount at a fixed price: with an amount of 6 and 4 paid credits
    /// held, it adds 2 but charges the full bits. A player already at the amount pays nothing.
    /// </summary>
    private void Refill(Call call)
    {
        var player = call.Player;
        var refill = data.Prices.Refill;
        int missing = refill.Amount - player.Wallet.Read(data.Prices.FreeCredits).PaidCredits;
        if (missing > 0)
        {
            player.Ledger.ChargeBits(refill.Bits, refill.Sku);
            player.Wallet.Add(paidCredits: missing);
        }
    }

    /// <returns>The amount paid for.</returns>
    private static int BuyPack(Call call, List<Prices.Pack> packs)
    {
        int amount = call.Form.Number("number");
        // The number must equal the amount of a listed pack, since price and SKU come from that
        // pack.
        var pack = packs.Find(pack => pack.Amount == amount) ?? throw RefusalException.Invalid("number");
        call.Player.Ledger.ChargeBits(pack.Bits, pack.Sku);
        return amount;
    }

    private void BuyAvatar(Call call)
    {
        var player = call.Player;
        var avatar = data.Catalogue.FindAvatar(call.Form.Text("itemid")) ?? throw RefusalException.Invalid("itemid");
        // Checked before the currency, so asking again for an owned avatar succeeds even if it is
        // not priced in fragments.
        if (avatar.BelongsTo(player))
        {
            return;
        }

        // An avatar priced in bits is bought by the game itself, with an entry in its own ledger.
        if (avatar.Currency != "FRAG")
        {
            throw new RefusalException("Not On Offer");
        }

        // Spending comes first because it throws when fragments are short, which keeps the avatar
        // out of the ledger.
        player.Wallet.SpendFragments(avatar.Price);
        player.Ledger.AddBoughtItem(avatar.Id, avatar.Price);
    }

    private TrackShelf Shelf(Call call) => new(data, call.Player, data.Schedule.WeekOf(call.Now));
}
