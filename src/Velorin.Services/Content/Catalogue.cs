namespace Velorin.Services.Content;

/// <summary>What the services need to know of the game's songs and avatars.</summary>
internal sealed record Catalogue(List<Catalogue.Song> Songs, List<Catalogue.Avatar> Avatars)
{
    public Song? FindSong(string id) => Songs.Find(song => song.Id == id);

    public Chart? FindChart(string id) => Songs.SelectMany(song => song.Maps).FirstOrDefault(chart => chart.Id == id);

    /// <summary>The song that holds the chart.</summary>
    public Song? SongOf(string chart) => Songs.Find(song => song.Maps.Exists(map => map.Id == chart));

    public Avatar? FindAvatar(string id) => Avatars.Find(avatar => avatar.Id == id);

    /// <param name="Type">As the game spells it: FREE songs and those of a package are open to every player.</param>
    internal sealed record Song(string Id, List<Chart> Maps, string Type = "", string? Package = null, string? Package2 = null)
    {
        /// <summary>Every player has every package, as in the game.</summary>
        public bool IsFree => Type == "FREE" || !string.IsNullOrEmpty(Package) || !string.IsNullOrEmpty(Package2);
    }

    /// <param name="Notes">Every note of the chart, which is also its longest combo.</param>
    /// <param name="Seconds">From the start of the music to the last note: no play of the chart ends sooner.</param>
    internal sealed record Chart(string Id, string LevelName, int Level, [property: JsonPropertyName("combo")] int Notes, double Seconds = 0);

    /// <summary>A character or a part.</summary>
    internal sealed record Avatar(string Id, string Currency = "NONE", int Price = 0, string? Package = null)
    {
        /// <summary>Every player has every package, and so the avatars in it.</summary>
        public bool BelongsTo(Player player) => !string.IsNullOrEmpty(Package) || player.Ledger.Owns(Id);
    }
}
