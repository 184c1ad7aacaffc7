/*
 * Assembles the hub's node tree and hands it to the given scene. The cover comes first because the
 * hub's constructor takes it.
 */
using Velorin.Game.Content.AssetBundles;
using Velorin.Game.Online;
using Velorin.Game.UI;

namespace Velorin.Game.Framework;

/// <summary>Builds the hub and everything that lives under it for the whole run of the application.</summary>
public static class HubBuilder
{
    public static CGlobalMgr Build(Node scene)
    {
        var root = new Node("GlobalMgr");
        var hub = root.Add(new CGlobalMgr(LoadingCoverBuilder.Build(root)));
        root.Add<AudioListener>();
        root.Add<CAutoLandscape>();
        var effects = root.Child("SoundEffects");
        effects.Add(new CSFX_Mgr(effects.Add<AudioSource>()));
        root.Add<LanguageLetters>();
        OverlayBuilder.Build(root);
        OnlineBuilder.Build(hub);
        var content = root.Child("Content");
        content.Add<AssetBundleManager>();
        // Dereferences the hub's server, so the online builder must have run before this. Server
        // and hub share the one content manager.
        hub.server.AssetBundleManager = hub.contentManager = content.Add<AssetBundleManagerUI>();
        scene.Adopt(root);
        return hub;
    }
}
