/*
 * Runs what the result screen does once its numbers are in: sending the play to the leaderboard
 * and the server, sharing it, and leaving for the menu, the next chart or a retry. Each upload
 * shows its loading mark first, and its callback swaps that for a success or failed mark only
 * while the screen still stands. The failed marks start the same upload again. Leaving switches
 * off both exit buttons before any load begins, and nothing here switches them back on.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Gameplay;

// The ways out, the share button and the two uploads.
public sealed partial class CMP_ResultScreen
{
    private const string ShareAppendParam = "ShareScreenAppend";

    private static Node? SceneRoot => CMapPlayer.g_instance?.Node;

    private static string MapId => CGlobalMgr.MapPlayer.get.m_mapID;

    private static int PlayScore => CMapPlayer.g_instance?.m_score ?? 0;

    // Callbacks that come after the player has left change nothing.
    private bool StillHere => CGlobalMgr.get.page == CGlobalMgr.Page.MAP_PLAYER && this.IsAlive();

    public void rankingUpload()
    {
        (rankingLoading.Active, rankingFailed.Node.Active, rankingSucced.Active) = (true, false, false);
        CSocial.g_instance.submitScoreToLeaderBoard(MapId, PlayScore, done =>
        {
            if (StillHere)
            {
                rankingLoading.Active = false;
                (rankingSucced.Active, rankingFailed.Node.Active) = (done, !done);
                rankingFailed.setEnable(true);
            }
        });
    }

    public void cloudUpload()
    {
        cloudLoading.Active = true;
        (cloudFailed.Node.Active, cloudSucced.Active) = (false, false);
        CGlobalMgr.Server.UploadRecordWithCB(askRetryIfFailed: false, MapId, result =>
        {
            // The reply may arrive after these nodes are gone, so each mark is checked before it
            // is touched.
            if (StillHere && cloudLoading.IsAlive() && cloudSucced.IsAlive() && cloudFailed.IsAlive())
            {
                // A null or empty err counts as success.
                bool failed = !string.IsNullOrEmpty(result.err);
                (cloudLoading.Active, cloudFailed.Node.Active, cloudSucced.Active) = (false, failed, !failed);
            }
        });
        // Starts without waiting for the upload above, and its outcome is dropped, so the cloud
        // marks tell only of the record upload.
        CGlobalMgr.NetworkSave.Save(ENetworkSource.LOCAL_OR_REMOTE, ENetworkSaveAction.WRITE, showError: false, static _ => { });
    }

    private void OnMenu()
    {
        menuBtn.setEnable(false);
        retryBtn.setEnable(false);
        // The order decides: a supplied handler wins even when another chart follows, and free
        // play is the last resort.
        if (resultScreenClass?.onMenuBtnPress is { } instead)
        {
            instead();
        }
        else if (Mode.HasNextMap)
        {
            Run(WaitEnterNext());
        }
        else
        {
            CGlobalMgr.FreePlay.load(SceneRoot, CGlobalMgr.FreePlay.get.pageType, background: CMapPlayer.g_instance?.m_cover);
        }
    }

    private Steps WaitEnterNext()
    {
        // OnWake starts the cover load, or sets the flag at once when the next chart has no id.
        // Going on sooner could pass a null NextCover although a cover was on its way.
        yield return Wait.Until(() => loadNexstCoverFinish);
        var mod = CGlobalMgr.SaveMgr.saveData.GetMod(SongSelect.EFreePlayPage.EVENT);
        CGlobalMgr.MapPlayer.next(SceneRoot, background: NextCover, mod: mod);
    }

    private void OnRetry()
    {
        menuBtn.setEnable(false);
        retryBtn.setEnable(false);
        CGlobalMgr.MapPlayer.load(MapId, SceneRoot, background: CMapPlayer.g_instance?.m_cover);
    }

    private void Share() => Run(Sharing());

    private Steps Sharing()
    {
        // Leaves before the button is switched off, so it stays usable.
        if (resultScreenClass is not { } rsc)
        {
            yield break;
        }

        fbBtn.setEnable(false);
        IMP_ResultScreen_ShareResultAppend? append = null;
        if (rsc.songdata?.GetParam(ShareAppendParam) is { Length: > 0 } package)
        {
            var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
            yield return Wait.For(load.getAsyn(package, autounload: true));
            // Hangs under the screen's own node while the score is posted, and is destroyed once
            // the post has called back.
            append = load.obj?.Instantiate(Node).Get<IMP_ResultScreen_ShareResultAppend>();
            if (append is not null && rsc.mapdata is { } chart)
            {
                append.Node.LocalPosition = Vector3.Zero;
                append.SetUp(chart);
            }
        }

        bool finished = false;
        string genre = Mode.HasNextMap ? "" : rsc.songdata?.Genre ?? "";
        // The callback ignores its argument, so any outcome ends the wait; without a call the
        // button would stay off.
        CShareManager.PostScore(rsc.songdata?.Name ?? "", rsc.mapdata?.LevelNameString ?? "", rsc.score, rsc.grade, genre, _ => finished = true);
        yield return Wait.Until(() => finished);
        append?.Node.Destroy();
        fbBtn.setEnable(true);
    }
}
