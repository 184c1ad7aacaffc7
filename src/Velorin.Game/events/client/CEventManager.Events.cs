using System.Text.Json.Serialization;

namespace Velorin.Game.Events;

public sealed partial class CEventManager
{
    public enum EEventType
    {
        NONE,
        REGULAR,
        WAVE_TEST,
    }

    /// <summary>Which credit an entry spends.</summary>
    public enum ECreditType
    {
        FREE,
        PAID,
    }

    /// <summary>The kinds of prize. A prize id is a kind, ":" and a value.</summary>
    public enum EGIFTType
    {
        NONE,
        ITEM,
        FRAG,
        BIT,
        EXP,
        CREDIT,
    }

    /// <summary>One limited-time event.</summary>
    public sealed class EventItem
    {
        public int eventid;

        /// <summary>Milliseconds since 1970 (UTC), as the service sends them.</summary>
        public string? timestart;
        public string? timeend;

        /// <summary>Local time. The default lies in the past, so an event with unreadable times is over.</summary>
        [JsonIgnore]
        public DateTime timestarttime = new(2016, 1, 20);

        [JsonIgnore]
        public DateTime timeendtime = new(2016, 1, 20);
        public EventInfo info = new();

        /// <summary>Whether the event is of a known kind and open at this local time.</summary>
        public bool IsRunningAt(DateTime now) => timestarttime < now && now < timeendtime && info.Kind != EEventType.NONE;
    }

    /// <summary>What an event plays.</summary>
    public sealed class EventInfo
    {
        public string? songid;
        public string? eventType = nameof(EEventType.REGULAR);

        /// <summary>A wave test plays all of them, in this order.</summary>
        public List<EventMapsInfo> maps = [];

        /// <summary>Lower values are listed first.</summary>
        public int priority;

        public EEventType Kind => Framework.CEnum.ToEnum(eventType, EEventType.NONE);
    }

    public sealed class EventMapsInfo
    {
        public string mapid = "";
    }

    /// <summary>What a submitted play earned.</summary>
    public sealed class EventResult
    {
        public int frag;

        /// <summary>The names of the bonuses that raised the fragments.</summary>
        public string[] fragBonus = [];

        /// <summary>The amount of each bonus.</summary>
        public int[] fragBonusPc = [];

        /// <summary>Prize ids: first the one won, then those on the cards not taken.</summary>
        public string[] itemid = [];

        /// <summary>1 when the won prize is rare.</summary>
        public int itemRarity;
    }
}
