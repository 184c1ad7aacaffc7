/*
 * Looks up songs and charts by a linear search of Songs, and refills FilteredSongs from the
 * keyword when updateFilteredSongs is called.
 */
namespace Velorin.Game.Content;

public sealed partial class CSongList
{
    /// <summary>The songs in catalogue order. Every look-up gives the first match, or null.</summary>
    public sealed class SongList
    {
        public List<GenreData> Genres = [];
        public string searchKeyword = "";
        public List<SongData> FilteredSongs = [];
        public List<SongData> Songs = [];

        public SongData? this[string? id] => Songs.Find(song => song.id == id);

        public SongData? getByMapID(string? mapId) => Songs.Find(song => song[mapId] is not null);

        public MapData? getMapData(string? mapId) => getByMapID(mapId)?[mapId];

        public GenreData? GetGenre(string name) => Genres.Find(genre => genre.Name == name);

        public void updateFilteredSongs()
        {
            // Part of an id, name or author is enough, but a genre or package must equal the whole
            // keyword. An empty keyword keeps every song.
            FilteredSongs = Songs.FindAll(song =>
                Search.Finds(searchKeyword, song.id, song.Name, song.Author) ||
                Search.Names(searchKeyword, song.Genre, song.Package, song.Package2));
        }
    }
}
