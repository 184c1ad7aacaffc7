namespace Velorin.Game.SongSelect;

/// <summary>The prompt on a song whose charts are not on the device, and the progress of their download.</summary>
public sealed class CFP_CoverType_Download(CFP_Cover_Icon_Download downloadIcon) : CoverOverlay(CSongList.SongType.DOWNLOAD)
{
    private bool downloading;

    private static AssetBundleManagerUI Content => CGlobalMgr.AssetBundleManagerUI;

    protected override void Show()
    {
        downloading = Content.IsSongDownloading(songData);
        downloadIcon.SetView(showDownload: !downloading, downloading ? (int)(Content.SongDownloadProgress(songData) * 100) : 0, anim: false);
    }

    protected override void OnIconPressed()
    {
        if (downloading)
        {
            return;
        }

        // The cover may still be coasting, and show another song by the time of the answer.
        var song = songData;
        Prompt.Answer(CMultiLangMgr.Format("_mess_download_song", song.Name), yes =>
        {
            if (yes)
            {
                Content.songDownload(song, null);
                Show();
            }
        });
    }

    protected override void OnUpdate()
    {
        if (!downloading)
        {
            return;
        }

        if (Content.IsSongDownloaded(songData))
        {
            downloading = false;
            cover.Unlock(songData);
        }
        else if (Content.IsSongDownloading(songData))
        {
            downloadIcon.SetView(showDownload: false, (int)(Content.SongDownloadProgress(songData) * 100), anim: true);
        }
        else
        {
            Show();
        }
    }
}
