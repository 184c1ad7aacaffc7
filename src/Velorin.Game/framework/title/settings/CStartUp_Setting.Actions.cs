/*
 * Connects the action buttons of the settings to the calibration and tutorial charts, the full
 * download and the clearing of downloads. WireActions runs once from OnFirstRun in the class's
 * other half; the two data actions go through a question first and report back through
 * TellOfSuccess.
 */
namespace Velorin.Game.Framework;

public sealed partial class CStartUp_Setting
{
    public required CStartUp_Downloader downloader;
    public required CUI_Button IntroBtn, calibrateBtn, download_all, clear_all;

    /// <summary>
    /// Tests setUpEnd at the press, not at wiring, so an early press is dropped rather than queued.
    /// </summary>
    private static void WhenReady(CUI_Button button, Action action) => button.onPressedEvent += () =>
    {
        if (CStartScene_Mgr.Instance.setUpEnd)
        {
            action();
        }
    };

    private static void TellOfSuccess(bool success, string key)
    {
        if (success)
        {
            CUILayer.MessageBoxOK(CMultiLangMgr.getString(key));
        }
    }

    private static void ClearDownloads() =>
        CGlobalMgr.AssetBundleManagerUI.ClearCache(isCleared => TellOfSuccess(isCleared, "_mess_clear_complete"));

    private void WireActions()
    {
        WhenReady(calibrateBtn, () => PracticeCharts.PlayCalibration(Stage.Find(CStartScene_Mgr.RootName)));
        WhenReady(IntroBtn, () => PracticeCharts.PlayTutorial(Stage.Find(CStartScene_Mgr.RootName)));
        WhenReady(download_all, () => Prompt.Ask("_mess_download_alldata", yes: DownloadEverything));
        WhenReady(clear_all, () => Prompt.Ask("_mess_clear_alldata", yes: ClearDownloads));
    }

    private void DownloadEverything()
    {
        // Returns the scene to the title state before the downloader hides the title's buttons and
        // shows its status there.
        CStartScene_Mgr.Instance.SceneState = EStartSceneState.TITLE;
        downloader.StartDownload(all: true, goIngame: false, success => TellOfSuccess(success, "_mess_download_complete"));
    }
}
