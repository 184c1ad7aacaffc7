namespace Velorin.Services.Boards;

/// <summary>A player's best score on a chart's board. <paramref name="Time"/> is in Unix milliseconds.</summary>
internal sealed record BoardRow(long Id, string Map, long Player, string Name, int Score, long Time, int Rank)
{
    public object ToWire() => new
    {
        id = Id,
        mapId = Map,
        time = Time,
        userId = Player,
        playerName = Name,
        score = Score,
        valid = "T",
        rank = Rank,
    };
}
