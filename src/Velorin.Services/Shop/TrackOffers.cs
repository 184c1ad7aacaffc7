using Velorin.Services.Events;

namespace Velorin.Services.Shop;

/// <summary>The songs whose charts are sold one by one, each in the order listed.</summary>
internal sealed record TrackOffers(List<TrackOffers.Offer> Offers)
{
    internal enum OfferType
    {
        PERSIST,
        TIME_LIMIT,
    }

    /// <summary>Every lasting offer, and the limited offer whose week it is.</summary>
    public List<Offer> During(Week week)
    {
        var limited = Offers.FindAll(offer => offer.Type == OfferType.TIME_LIMIT);
        return Offers.FindAll(offer => offer.Type == OfferType.PERSIST || offer == week.Pick(limited));
    }

    internal sealed record Offer(string Song, OfferType Type, List<ChartOffer> Charts);
}
