namespace Velorin.Game.Events;

public sealed partial class CEventManager
{
    /// <summary>One event, as the game service describes it.</summary>
    public sealed class EventItem
    {
        public int eventid;

        /// <summary>Unix milliseconds in decimal, like <see cref="timeend"/>.</summary>
        public string? timestart;
        public string? timeend;

        /// <summary>Local time, like <see cref="timeendtime"/>; worked out by the client.</summary>
        public DateTime timestarttime = new(2016, 1, 20);
        public DateTime timeendtime = new(2016, 1, 20);
        public EventInfo info = new();
    }

    /// <summary>What is played in an event.</summary>
    public sealed class EventInfo
    {
        public string? songid;

        /// <summary>The name of an <see cref="EEventType"/> member.</summary>
        public string eventType = nameof(EEventType.REGULAR);
        public List<EventMapsInfo> maps = [];

        /// <summary>Lower values are listed first.</summary>
        public int priority;
    }

    /// <summary>One chart of an event.</summary>
    public sealed class EventMapsInfo
    {
        public string? mapid;
    }

    public enum EEventType
    {
        NONE = 0,
        REGULAR = 1,
        WAVE_TEST = 2,
    }
}
