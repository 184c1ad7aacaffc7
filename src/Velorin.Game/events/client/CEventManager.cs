/*
 * Keeps the events announced by the service, chooses those to display, and applies the service's
 * replies. Apply is where replies land: it updates balances, ticket, events and track offers, then
 * saves. The lookups read a cached selection that ReCalEvent builds from the event list and the
 * clock. Apply does not rebuild that selection, so call ReCalEvent when new events or the passing
 * of time should show.
 */
using System.Globalization;
using Velorin.Game.Online;

namespace Velorin.Game.Events;

/// <summary>The event client: the events that the service announced, and those of them that the player sees.</summary>
public sealed partial class CEventManager : Component
{
    private List<EventItem> events = [];
    /// <summary>
    /// Null until the first selection is made; an empty one is treated the same way.
    /// </summary>
    private List<EventItem>? eventsCached;

    /// <summary>The running events in display order, then the next to come. As of the last <see cref="ReCalEvent"/>.</summary>
    public List<EventItem> getEvent()
    {
        // An empty selection is worked out anew on each call, so the first events to arrive appear
        // without a call to ReCalEvent. A filled one is kept.
        if (eventsCached is not { Count: > 0 })
        {
            ReCalEvent();
        }

        return eventsCached!;
    }

    public EventItem? getEventInfoBySongId(string? songid) => getEvent().Find(item => item.info.songid == songid);

    public EventItem? getEventInfoByMapId(string? mapid) => getEvent().Find(item => item.info.maps.Exists(map => map.mapid == mapid));

    /// <summary>
    /// The selection also holds the next event to come and may have aged since it was made, so the
    /// time is checked again.
    /// </summary>
    public bool isSongAvailableNow(string? songid) => getEventInfoBySongId(songid)?.IsRunningAt(Clock.LocalNow) ?? false;

    public void ReCalEvent()
    {
        var now = Clock.LocalNow;
        // Drops an event if the song list lacks any of its charts, or is itself missing. An event
        // without charts passes.
        var playable = events.FindAll(item => item.info.maps.TrueForAll(map => CSongList.songList?.getMapData(map?.mapid) is not null));
        var running = playable
            .Where(item => item.IsRunningAt(now))
            .OrderBy(item => item.info.priority)
            .ThenBy(item => item.info.eventType, StringComparer.Ordinal)
            .ThenBy(item => item.timeendtime)
            .ThenBy(item => item.info.songid, StringComparer.Ordinal);
        // Not running and not over means still ahead. Wave tests are not announced in advance.
        var coming = playable
            .Where(item => !item.IsRunningAt(now) && now < item.timeendtime && item.info.Kind == EEventType.REGULAR)
            .OrderBy(item => item.timestarttime);
        // With two events running and three to come, the list has three entries: both running ones
        // and the earliest of the others.
        eventsCached = [.. running, .. coming.Take(1)];
    }

    /// <summary>Applies a reply of the event service to the save, the event list and the track offers.</summary>
    public void UpdateCahce(string? json) => Apply(WireJson.Read<UserEventDataClass>(json));

    /// <summary>The local time of a count of milliseconds since 1970; null when it is no number, or no date.</summary>
    private static DateTime? LocalTimeOf(string? milliseconds) =>
        long.TryParse(milliseconds, CultureInfo.InvariantCulture, out long count) &&
        count >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds() && count <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(count).UtcDateTime)
            : null;

    private static void ApplyBalances(UserData user, CSaveFactory2.LocalData local)
    {
        (local.FreeCredit, local.PaidCredit, local.eventAssist, local.Frags) = (user.freecredit, user.paidcredit, user.assist, user.frag);
        local.FreeCreditRecoverTime = user.frtime;
        // Ticks of local time; 0 stands for a missing or unreadable time.
        local.FreeCreditAddedLastTime = LocalTimeOf(user.freecredittime)?.Ticks ?? 0;
        if (user.wavetestmap is { } levels)
        {
            // Copied, so that the save does not share its array with the reply.
            local.WaveTest.s1 = [.. levels.s1];
        }
    }

    private void Apply(UserEventDataClass? reply)
    {
        var local = CGlobalMgr.SaveMgr.saveData.LocalData;
        if (reply?.userdata is { } user)
        {
            ApplyBalances(user, local);
        }

        if (reply?.eventcreditrecord is { } ticket)
        {
            local.eventcode = ticket.code;
        }

        // A missing or empty list keeps the events already known; a filled one replaces them all.
        if (reply?.events is { Count: > 0 })
        {
            events = [.. reply.events.OfType<EventItem>()];
            foreach (var item in events)
            {
                item.timestarttime = LocalTimeOf(item.timestart) ?? item.timestarttime;
                item.timeendtime = LocalTimeOf(item.timeend) ?? item.timeendtime;
            }
        }

        // Unlike the events, an empty list of offers is passed on and replaces the cached ones;
        // only a missing list leaves them alone.
        if (reply?.tracks?.tracks?.OfType<CTrackList.TrackSongInfo>().ToList() is { } offers)
        {
            foreach (var offer in offers)
            {
                offer.timestarttime = LocalTimeOf(offer.timestart) ?? offer.timestarttime;
                offer.timeendtime = LocalTimeOf(offer.timeend) ?? offer.timeendtime;
            }

            CTrackList.setCache(offers);
        }

        // Saves once after all the parts are applied, and even when the reply was null.
        CGlobalMgr.SaveMgr.Save();
    }
}
