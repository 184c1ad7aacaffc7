/*
 * Both ways of sharing run as routines on the global manager and show a waiting box while they
 * work. A link share just copies a message. A score share builds its text first, then captures the
 * screen, writes the picture off the main thread and copies the text only once the file is
 * written. The callback comes last, after the box has closed.
 */
namespace Velorin.Game.Online;

/// <summary>Shares a text by way of the clipboard, and a picture of the screen as a file in the data folder.</summary>
public static class CShareManager
{
    public const string ScreenshotFile = "Screenshot.png";

    private const string PostingText = "_wait_fb_posting";

    public static void ShareLink(Action<bool>? callback) => CGlobalMgr.get.Run(ShareLinkCor(callback));

    /// <param name="type">The song's genre.</param>
    public static void PostScore(string songName, string level, int score, EGameGrade rank, string? type, Action<bool>? callback)
    {
        // Three grades are spelled out for the text; the others go by their enum name, so S stays
        // "S".
        string grade = rank switch
        {
            EGameGrade.O => "OMEGA",
            EGameGrade.Y => "PSI",
            EGameGrade.X => "CHI",
            _ => rank.ToString(),
        };
        string key = type == CSongList.WaveTestGenre ? "_article_screenShot_shareWT_pure" : "_article_screenShot_share_pure";
        CGlobalMgr.get.Run(ShareScoreCor(CMultiLangMgr.Format(key, songName, level, grade, score), callback));
    }

    public static Steps ShareLinkCor(Action<bool>? callback)
    {
        using (var wait = HeldBox.Waiting(PostingText))
        {
            yield return Wait.Seconds(1);
            App.System.CopyToClipboard(CMultiLangMgr.getString("_mess_share_message"));
            wait.SetText("_share_copied");
            yield return Wait.Seconds(1);
        }

        callback?.Invoke(true);
    }

    public static Steps ShareScoreCor(string text, Action<bool>? callback)
    {
        // Waiting for the end of a fresh frame lets whatever the caller has just changed be drawn
        // before the capture.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        var screen = Screen.Capture();

        // The file is replaced whole, and nothing is shared unless that succeeds, so an old picture never goes out.
        var writing = BackgroundWork.Run(() => App.Files.Write(ScreenshotFile, screen.EncodePng()));
        // The box opens only after the capture, otherwise it would be in the picture.
        using (var wait = HeldBox.Waiting(PostingText))
        {
            yield return writing;
            if (writing.IsCompletedSuccessfully)
            {
                App.System.CopyToClipboard(text);
                Log.Info($"Screenshot: {App.Files.FullPath(ScreenshotFile)}");
                wait.SetText("_share_copied_with_picture");
                yield return Wait.Seconds(1);
            }
        }

        // Reported after the using block, so that the failure prompt does not come up while the
        // waiting box is still open.
        if (writing.Exception is { } failure)
        {
            Log.Warning($"The screenshot could not be written. {failure.GetBaseException().Message}");
            Prompt.Tell("_share_failed");
        }

        callback?.Invoke(writing.IsCompletedSuccessfully);
    }
}
