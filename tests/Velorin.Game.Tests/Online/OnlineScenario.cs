using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

/// <summary>Drives the online flows directly, as the scenes do.</summary>
public static class OnlineScenario
{
    private static int _requestsTaken;

    extension(Scenario game)
    {
        public CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

        public CSaveFactory2.LocalData Account => game.Save.LocalData;

        public static Scenario WithoutScenes() => Scenario.InScene(_ => { });

        /// <summary>Changes the player by way of the chooser.</summary>
        public bool SignIn(string name)
        {
            bool? signedIn = null;
            CGooglePlayGameMgr.Logout(null, blocked: true);
            CGooglePlayGameMgr.Authenticate(result => signedIn = result, blocked: true, loadSave: true);
            game.SignInAs(name);
            game.WaitUntilGone("ProfileChooser");
            return signedIn!.Value;
        }

        /// <summary>Runs a flow to its end and gives its error. It must ask exactly as often as there are answers.</summary>
        public string? Run(Func<CServer.Result, Steps> flow, params string[] answers)
        {
            var result = new CServer.Result();
            var routine = CGlobalMgr.get.Run(flow(result));
            foreach (string answer in answers)
            {
                game.Until(() => CUILayer.g_instance!.Shown is [.., CUI_MessageBoxWithBtn { IsDismissed: false }]);
                game.Tap($"MessageBox/{answer}");
            }

            game.Until(() => routine.IsDone);
            return result.err;
        }

        public string? LogIn(params string[] answers) =>
            game.Run(result => CGlobalMgr.Server.LoginVelorin(answers.Length > 0, result), answers);

        public void Synchronise()
        {
            Assert.Null(game.Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, getRecord: true, result)));
            Assert.Null(game.Run(result => CGlobalMgr.Server.UploadRecord(false, mapid: null, result)));
        }

        public void LoadCatalogues()
        {
            game.Finish(CGlobalMgr.AssetBundleManagerUI.Initialize());
            game.Finish(CSongList.LoadAsync());
            game.Finish(CTrackList.LoadAsync());
        }

        /// <summary>The paths asked of the news service, or else of the account and game services, since the last call.</summary>
        public List<string> TakeRequests(bool news = false)
        {
            List<string> paths = [.. game.Network.Paths.Skip(_requestsTaken)];
            _requestsTaken += paths.Count;
            return paths.FindAll(path => news ? path.StartsWith("/news/") : path.StartsWith("/account/") || path.StartsWith("/game/"));
        }
    }
}
