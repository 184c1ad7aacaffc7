namespace Velorin.Services.Content;

/// <summary>What the services need to know of the game's songs and avatars.</summary>
internal sealed record Catalogue(List<Catalogue.Song> Songs, List<Catalogue.Avatar> Avatars)
{
    public Song? FindSong(string id) => Songs.Find(song => song.Id == id);

    public Chart? FindChart(string id) => Songs.SelectMany(song => song.Maps).FirstOrDefault(chart => chart.Id == id);

    public Avatar? FindAvatar(string id) => Avatars.Find(avatar => avatar.Id == id);

    internal sealed record Song(string Id, List<Chart> Maps);

    /// <param name="Notes">Every note of the chart, which is also its longest combo.</param>
    internal sealed record Chart(string Id, string LevelName, int Level, [property: JsonPropertyName("combo")] int Notes);

    /// <summary>A character or a part.</summary>
    internal sealed record Avatar(string Id, string Currency = "NONE", int Price = 0, string? Package = null)
    {
        /// <summary>Every player has every package, and so the avatars in it.</summary>
        public bool BelongsTo(Player player) => !string.IsNullOrEmpty(Package) || player.Ledger.Owns(Id);
    }
}
