/*
 * Keeps the hub's online managers and exposes them statically through the current hub; the three
 * internal fields stay null until the hub's building assigns them.
 */
using Velorin.Game.Events;
using Velorin.Game.Online;

namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    internal CServer server = null!;
    internal CEventManager eventMgr = null!;
    internal K7News news = null!;

    private readonly CNetworkSave<CSaveFactory2.SaveData> networkSave = new();

    public static CServer Server => get.server;

    public static CEventManager EventMgr => get.eventMgr;

    public static K7News K7News => get.news;

    public static CNetworkSave<CSaveFactory2.SaveData> NetworkSave => get.networkSave;
}
