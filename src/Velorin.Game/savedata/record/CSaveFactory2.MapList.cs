namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The best results by chart, in ascending order of map id.</summary>
    public sealed class MapList : ISaveNode
    {
        public List<MapData> maps = [];

        private readonly MapData searchDummy = new();

        public int Count => maps.Count;

        public MapData this[int index] => maps[index];

        /// <summary>The entry of a chart; one that was never played gets an empty entry.</summary>
        public MapData this[string? id]
        {
            get
            {
                searchDummy.mapID = id;
                int index = maps.BinarySearch(searchDummy);
                return index >= 0 ? maps[index] : Add(id);
            }
        }

        public static MapList Create() => new();

        /// <summary>Inserts a new entry without looking for an existing one.</summary>
        public MapData Add(string? id)
        {
            var entry = new MapData { mapID = id };
            maps.AddSorted(entry);
            return entry;
        }

        void ISaveNode.Describe(SaveArchive xml) => xml.Children("Map", maps);
    }
}
