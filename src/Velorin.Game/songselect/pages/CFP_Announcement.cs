using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>The news board. It is shown once in a run of the application, on the first visit after news have arrived.</summary>
public sealed class CFP_Announcement : Component
{
    public const float RowWidth = 1083;
    public const float RowHeight = 300;

    /// <summary>The scrolled content, with its pivot at the middle of its top edge.</summary>
    public required Box parent { get; init; }

    public required Template rows { get; init; }

    protected override void OnFirstRun()
    {
        var memory = CGlobalMgr.FreePlay.get;
        if (memory.showedNews || CGlobalMgr.K7News.NewsDownloaded is not { Count: > 0 } news)
        {
            Node.Destroy();
            return;
        }

        memory.showedNews = true;
        parent.Size = new(RowWidth, RowHeight * news.Count);
        foreach (var (index, entry) in news.Index())
        {
            var row = rows.Instantiate<CFP_AnnouncementRow>(parent.Node);
            row.Node.Y = -RowHeight * (index + 0.5f);
            row.Show(entry);
        }
    }
}
