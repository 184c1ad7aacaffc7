/*
 * Starts the download on a press, unless the title is not set up yet or an earlier run has not
 * reported.
 */
namespace Velorin.Game.Framework;

/// <summary>The start button: runs the downloader, which ends in song selection.</summary>
public sealed class CStartScene_startBTN(CUI_Button btn, CStartUp_Downloader downloader) : Component
{
    private bool loading;

    protected override void OnFirstRun() => btn.onPressedEvent += Start;

    private void Start()
    {
        if (!loading && CStartScene_Mgr.Instance.setUpEnd)
        {
            CStartScene_Mgr.Instance.SceneState = EStartSceneState.TITLE;
            // Set before the call, so that even an immediate report can clear it.
            loading = true;
            downloader.StartDownload(all: false, goIngame: true, _ => loading = false);
        }
    }
}
