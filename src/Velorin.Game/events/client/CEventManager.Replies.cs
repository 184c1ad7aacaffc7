using Velorin.Game.Online;

namespace Velorin.Game.Events;

public sealed partial class CEventManager
{
    /// <summary>The reply of every event endpoint. What it leaves out stays as it is.</summary>
    public sealed class UserEventDataClass
    {
        public List<EventItem?>? events;
        public UserData? userdata;
        public EventCreditRecord? eventcreditrecord;
        public EventResult? eventresult;
        public TracksInfo? tracks;
    }

    /// <summary>The player's balances.</summary>
    public sealed class UserData
    {
        public int freecredit;
        public int paidcredit;

        /// <summary>When the count towards the next free credit began, in milliseconds since 1970 (UTC).</summary>
        public string? freecredittime;
        public int assist;
        public int frag;

        /// <summary>Hours for one free credit.</summary>
        public float frtime = 12;
        public WaveTestMap? wavetestmap = new();
    }

    /// <summary>The level held in each wave-test class, from class 1 on.</summary>
    public sealed class WaveTestMap
    {
        public int[] s1 = new int[12];
    }

    /// <summary>The ticket of an entry, to be sent back with its result.</summary>
    public sealed class EventCreditRecord
    {
        public string? code;
    }

    /// <summary>The shop's single-track offers.</summary>
    public sealed class TracksInfo
    {
        public List<CTrackList.TrackSongInfo?>? tracks;
    }

    public sealed class SubmitResultClass : CServer.Result
    {
        /// <summary>Null when the service gave none.</summary>
        public EventResult? eventResult;
    }

    public sealed class CShowErrorResult : CServer.CShowErrorResult;
}
