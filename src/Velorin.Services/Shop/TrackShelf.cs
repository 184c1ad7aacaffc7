/*
 * Sells the charts of a week's offers to one player for fragments and describes those offers for
 * the reply. Both uses work from the same list, filtered once when the shelf is made. Within an
 * offer, charts are bought in the order listed, and ownership is asked of the ledger each time, so
 * a shelf reflects purchases made before it is read.
 */
using Velorin.Services.Events;

namespace Velorin.Services.Shop;

/// <summary>The track offers of one week, as one player finds them.</summary>
internal sealed class TrackShelf(ServiceData data, Player player, Week week)
{
    // The game drops a whole offer for one chart that it does not know.
    private readonly List<TrackOffers.Offer> _offers = data.Tracks.During(week)
        .ConvertAll(offer => offer with { Charts = offer.Charts.FindAll(chart => data.Catalogue.FindChart(chart.Map) is not null) })
        .FindAll(offer => offer.Charts.Count > 0);

    public void Buy(string map)
    {
        if (player.Ledger.Owns(map))
        {
            return;
        }

        var charts = _offers.Find(offer => offer.Charts.Exists(chart => chart.Map == map))?.Charts
            ?? throw new RefusalException("Not On Offer");
        // At least the requested chart is unowned here, so First finds one. With charts A, B and C
        // and only A owned, this gives B, and a request for C is refused.
        var next = charts.First(chart => !player.Ledger.Owns(chart.Map));
        if (next.Map != map)
        {
            throw new RefusalException("Earlier Chart Not Owned");
        }

        if (!next.Check(player).Open)
        {
            throw new RefusalException("Track Locked");
        }

        player.Wallet.SpendFragments(next.Price);
        player.Ledger.AddBoughtItem(map, next.Price);
    }

    /// <returns>The reply's "tracks".</returns>
    public object ToWire() => new
    {
        tracks = _offers.ConvertAll(offer => new
        {
            songId = offer.Song,
            type = offer.Type,
            timestart = Wire.Text(week.Start),
            timeend = Wire.Text(week.End),
            info = new { maps = offer.Charts.ConvertAll(ToWire) },
        }),
    };

    private object ToWire(ChartOffer chart)
    {
        // An owned chart is shown without a lock even if its requirement is not met, while the
        // requirement and progress are still sent.
        var (open, progress) = chart.Check(player);
        return new
        {
            mapid = chart.Map,
            price = chart.Price,
            unlocktype = open || player.Ledger.Owns(chart.Map) ? LockKind.NONE : chart.Lock,
            unlockreq = chart.Requirement,
            unlockprogress = Wire.Text(progress),
        };
    }
}
