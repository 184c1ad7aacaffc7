/*
 * Gives the hub its server facade, event manager and news client, each on its own child node.
 * OnlineSettings.Current is read during this call, so an address set afterwards is not the one
 * handed over here.
 */
using Velorin.Game.Events;

namespace Velorin.Game.Online;

/// <summary>Builds the clients of the web services, which live under the hub.</summary>
internal static class OnlineBuilder
{
    public static void Build(CGlobalMgr hub)
    {
        hub.server = CServer.AddTo(hub.Node.Child("Server"), OnlineSettings.Current.ServerList);
        hub.eventMgr = hub.Node.Child("EventManager").Add<CEventManager>();
        hub.news = hub.Node.Child("News").Add(new K7News
        {
            Serverurl = OnlineSettings.Current.News,
            Keywords = ["velorin", App.Version],
            defData = [new() { id = 0, url = CMultiLangMgr.DownloadPage, builtInSprite = "title/logo" }],
        });
    }
}
