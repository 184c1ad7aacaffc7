using System.Text.Json.Serialization;

namespace Velorin.Game.Content;

public sealed partial class CTrackList
{
    /// <summary>The offer of one song.</summary>
    public sealed class TrackSongInfo
    {
        public string songId = "";
        public string type = "";

        /// <summary>Milliseconds since 1970 (UTC), as the event service sends them.</summary>
        public string timestart = "";
        public string timeend = "";

        /// <summary>Local time, filled in by the event client.</summary>
        [JsonIgnore]
        public DateTime timestarttime = new(2016, 1, 20);

        [JsonIgnore]
        public DateTime timeendtime = new(2016, 1, 20);
        public TrackInfo? info;

        [JsonIgnore]
        public TrackSongType trackType
        {
            get => CEnum.ToEnum(type, TrackSongType.NONE);
            set => type = value.ToString();
        }

        [JsonIgnore]
        public CSongList.SongData? songData => CSongList.songList?[songId];

        [JsonIgnore]
        public Sprite? Thumb => songData?.Asset?.m_thumb;
    }

    /// <summary>The charts of an offer.</summary>
    public sealed class TrackInfo
    {
        public List<MapInfo> maps = [];
    }

    /// <summary>The offer of one chart: its price in fragments, and what must be done before it can be bought.</summary>
    public sealed class MapInfo
    {
        public string mapid = "";
        public EMapLevelName levelName;
        public int price;
        public string unlocktype = "";
        public string unlockreq = "";
        public string unlockprogress = "";

        [JsonIgnore]
        public TrackUnlockType unloacktypeEnum => CEnum.ToEnum(unlocktype, TrackUnlockType.NONE);
    }
}
