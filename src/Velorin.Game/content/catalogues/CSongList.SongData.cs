using System.Text.Json.Serialization;

namespace Velorin.Game.Content;

public sealed partial class CSongList
{
    /// <summary>One song of the catalogue.</summary>
    public sealed class SongData : IJsonOnDeserialized
    {
        /// <summary>The place in the catalogue's own order.</summary>
        public int Index;
        public string id = "";
        public SongType Type;
        public string Name = "";
        public float BPM;
        public string Genre = "";
        public int GenreIndex;
        public string Author = "";

        /// <summary>The player rank from which a FREE song is available.</summary>
        public int Rank = 1;
        public string Package = "";
        public string Package2 = "";
        public AudioData PreviewAudio = new();
        public CoverData Cover = new();

        /// <summary>Every chart; <see cref="RegularMaps"/> and <see cref="ExtraMaps"/> share its records.</summary>
        public List<MapData> Maps = [];
        public List<MapData> RegularMaps = [];
        public List<MapData> ExtraMaps = [];
        public List<ParamData> Param = [];

        private CSongRef.SongRef? _asset;

        /// <summary>The song's pictures.</summary>
        public CSongRef.SongRef? Asset => _asset?.m_songID == id ? _asset : _asset = CSongRef.songRef?[id];

        public bool IsWaveTest => Genre == WaveTestGenre;

        public MapData? this[string? mapId] => Maps.Find(map => map.id == mapId);

        public MapData? GetMapByLevelName(EMapLevelName levelName) => Maps.Find(map => map.LevelName == levelName);

        public string? GetParam(string name) => Param.Find(param => param.name == name)?.value;

        /// <summary>A shallow copy: the lists are shared until the caller replaces them.</summary>
        public SongData Clone() => (SongData)MemberwiseClone();

        void IJsonOnDeserialized.OnDeserialized()
        {
            RegularMaps = RegularMaps.ConvertAll(map => this[map.id] ?? map);
            ExtraMaps = ExtraMaps.ConvertAll(map => this[map.id] ?? map);
        }

        /// <summary>A named setting of one song.</summary>
        public sealed class ParamData
        {
            public string name = "";
            public string value = "";
        }
    }
}
