using Velorin.Game.Online;
using Velorin.Game.SongSelect;

namespace Velorin.Game.Framework;

/// <summary>Takes the player from the title into the game: synchronises, fetches the missing content, and opens song selection.</summary>
public sealed partial class CStartUp_Downloader : Component
{
    private const int Retries = 3;
    private const float PauseBeforeEntering = 0.1f;

    /// <summary>The object that shows the status line.</summary>
    public required Node _loadingServerMassage;
    public required Label _message;
    public required CStartUp_DownloadBar _loadingBar;
    public required Node _startBTN;
    public required CUI_Button credit, setting;

    /// <summary>Hidden while the downloader runs.</summary>
    public required Node onTop;

    public delegate void DOnResult(bool success);

    public bool syncfinish { get; private set; }

    private static AssetBundleManagerUI Manager => CGlobalMgr.AssetBundleManagerUI;

    /// <param name="all">Fetches every chart too.</param>
    /// <param name="goIngame">Synchronises first, asks before downloading, and never gives up.</param>
    /// <param name="res">Told false only when a run without <paramref name="goIngame"/> was given up; a refusal counts as success.</param>
    public void StartDownload(bool all, bool goIngame, DOnResult? res)
    {
        ShowTitleButtons(false);
        Run(StartGameDownloader(all, goIngame, res));
    }

    /// <summary>The start-up synchronisation. Its flows ask about retries themselves; no error stops the start.</summary>
    public Steps Login()
    {
        if (CNetwork.isNetworkConnected())
        {
            yield return Wait.For(Logged(result => CGlobalMgr.Server.UploadPlayerInfo(askRetryIfFailed: true, getRecord: true, result)));
            yield return Wait.For(Logged(result => CGlobalMgr.EventMgr.CacheUserEventInfo(askRetryIfFailed: true, result)));
            yield return Wait.For(Logged(result => CGlobalMgr.Server.UploadRecord(askRetryIfFailed: true, mapid: null, result)));
        }

        syncfinish = true;

        static Steps Logged(Func<CServer.Result, Steps> flow)
        {
            var result = new CServer.Result();
            yield return Wait.For(flow(result));
            if (result.IsError())
            {
                Log.Info($"Start-up synchronisation: {result.err}");
            }
        }
    }

    private Steps StartGameDownloader(bool all, bool goIngame, DOnResult? res)
    {
        ShowStatus("_mess_checking_server_version");
        syncfinish = !goIngame;
        if (goIngame)
        {
            yield return Wait.For(Login());
        }

        int retriesLeft = Retries;
        do
        {
            yield return Wait.For(RunPass(all, asksFirst: goIngame));
            if (_outcome == Outcome.CatalogueMissing || (_outcome == Outcome.PackagesMissing && retriesLeft-- < 0))
            {
                retriesLeft = _outcome == Outcome.PackagesMissing ? Retries : retriesLeft;
                yield return Prompt.Read(AssetBundleManagerUI.EssentialFailure);
                _outcome = Outcome.FailureShown;
            }
        }
        while (_outcome == Outcome.PackagesMissing || (_outcome == Outcome.FailureShown && goIngame));

        _loadingServerMassage.Active = _loadingBar.Node.Active = false;
        if (goIngame && _outcome == Outcome.Complete)
        {
            yield return Wait.Seconds(PauseBeforeEntering);
            CGlobalMgr.FreePlay.load(Stage.Find(CStartScene_Mgr.RootName), EFreePlayPage.REGULAR);
        }
        else
        {
            ShowTitleButtons(true);
        }

        res?.Invoke(_outcome != Outcome.FailureShown);
    }

    private void ShowTitleButtons(bool show) =>
        _startBTN.Active = onTop.Active = credit.Node.Active = setting.Node.Active = credit.enable = setting.enable = show;

    private void ShowStatus(string key)
    {
        _loadingServerMassage.Active = true;
        _message.Text = CMultiLangMgr.getString(key);
    }
}
