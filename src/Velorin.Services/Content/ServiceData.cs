/*
 * Gives the game service one typed property for each JSON file in the content folder. Each
 * property goes through its DataFile, so a missing file throws only when its property is read, and
 * two reads in one request can see different versions if the file changes between them.
 */
using Velorin.Services.Events;
using Velorin.Services.Shop;

namespace Velorin.Services.Content;

/// <summary>The catalogue, schedule, prices and odds that the game service works from.</summary>
internal sealed class ServiceData(ContentFolder folder)
{
    private readonly DataFile<Catalogue> _catalogue = new(folder, "catalogue.json");
    private readonly DataFile<Schedule> _schedule = new(folder, "events/schedule.json");
    private readonly DataFile<Prices> _prices = new(folder, "events/prices.json");
    private readonly DataFile<Rewards> _rewards = new(folder, "events/rewards.json");
    private readonly DataFile<TrackOffers> _tracks = new(folder, "events/tracks.json");

    public Catalogue Catalogue => _catalogue.Value;

    public Schedule Schedule => _schedule.Value;

    public Prices Prices => _prices.Value;

    public Rewards Rewards => _rewards.Value;

    public TrackOffers Tracks => _tracks.Value;
}
