namespace Velorin.Game.Online;

/// <summary>
/// The facade of the web services. Its flows run on it and so outlive scenes; wait for one with
/// <c>yield return Wait.For(server.LoginVelorin(ask, result))</c> from any component.
/// </summary>
public sealed partial class CServer : Component
{
    public required K7ID k7id;
    public required CVelorinServer vlr;

    /// <summary>The content manager, which takes its two addresses from the server list.</summary>
    public AssetBundleManagerUI? AssetBundleManager;

    /// <summary>The address of the server list.</summary>
    public string serverList = "";

    private URLS? urls;

    /// <summary>Puts the facade and the clients of both services on one node.</summary>
    public static CServer AddTo(Node node, string serverList) =>
        node.Add(new CServer { k7id = node.Add<K7ID>(), vlr = node.Add<CVelorinServer>(), serverList = serverList });

    /// <summary>Fetches the server list unless it is loaded. After a failure every address stays as it was.</summary>
    public Steps SetUrl()
    {
        if (urls is not null)
        {
            yield break;
        }

        var call = HttpCall.Get(serverList);
        yield return call;
        if (call.Error is not null || WireJson.Read<URLS>(call.Text) is not { } list)
        {
            Log.Warning($"The server list is not available: {call.Error ?? CWebServiceBase.ServerError}");
            yield break;
        }

        urls = list;
        k7id.serverurl = list.k7id;
        vlr.serverurl = list.velorin;
        AssetBundleManager?.serverURL = list.bundle.Android;
        AssetBundleManager?.serverVersionLink = list.bundleList.Android;
        Log.Info($"Content: {list.bundle.Android}");
        Log.Info($"Content version: {list.bundleList.Android}");
    }

    /// <summary>Stops every flow and request. Whoever waits for a flow gets <see cref="Interrupted"/>.</summary>
    public void StopAllWork()
    {
        k7id.StopRoutines();
        vlr.StopRoutines();
        StopRoutines();
    }

    public void ResetCookie()
    {
        k7id.ResetCookie();
        vlr.ResetCookie();
        Log.Info("Reset Cookie");
    }

    /// <summary>Forgets the login and everything that was under way.</summary>
    public void Reset()
    {
        StopAllWork();
        ResetCookie();
    }
}
