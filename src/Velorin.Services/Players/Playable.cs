using Velorin.Services.Events;

namespace Velorin.Services.Players;

/// <summary>
/// The charts that one player may play, as the game decides it: those of a free song or of a package, which every player has;
/// those the player owns; and those of an event the player has entered, which is the only way to play a song that is only
/// released for its event, and a wave test's run.
/// </summary>
internal sealed class Playable(ServiceData data, Player player, Sql sql)
{
    // An upload may name the same chart many times over.
    private readonly Dictionary<string, IReadOnlyList<Catalogue.Chart>?> _known = [];

    /// <summary>
    /// The charts whose play gives a record of this id: the chart itself, or the charts of a wave test's run. Null when the
    /// player may not play it.
    /// </summary>
    public IReadOnlyList<Catalogue.Chart>? ChartsOf(string id)
    {
        if (!_known.TryGetValue(id, out var charts))
        {
            _known[id] = charts = Find(id);
        }

        return charts;
    }

    public bool MayPlay(Catalogue.Chart chart)
    {
        var catalogue = data.Catalogue;
        if (catalogue.SongOf(chart.Id) is { IsFree: true } || player.Ledger.Owns(chart.Id))
        {
            return true;
        }

        var entries = new EventEntries(sql, player.Id);
        return entries.HasEntered(chart.Id)
            || data.Schedule.CoursesWith(chart.Id).Any(entries.HasEntered);
    }

    private IReadOnlyList<Catalogue.Chart>? Find(string id)
    {
        var catalogue = data.Catalogue;
        if (catalogue.FindChart(id) is { } chart)
        {
            return MayPlay(chart) ? [chart] : null;
        }

        return data.Schedule.CourseCharts(id, catalogue) is { Count: > 0 } run && new EventEntries(sql, player.Id).HasEntered(id)
            ? run
            : null;
    }
}
