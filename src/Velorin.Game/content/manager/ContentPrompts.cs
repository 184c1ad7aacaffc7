namespace Velorin.Game.Content;

/// <summary>What the content flows tell and ask the player, as steps that end with the answer.</summary>
internal static class ContentPrompts
{
    public static string Text(string key) => key;

    public static Steps ReportEssentialFailure() => Tell(Text("_error_download_fail_essential"));

    public static Steps Tell(string text)
    {
        Log.Warning(text);
        yield return Wait.Seconds(1);
    }

    public static Steps Ask(string text, Action<bool> answer)
    {
        yield return Wait.For(Tell(text));
        answer(false);
    }

    /// <summary>Never ends: the box stays, and its button opens the download page.</summary>
    public static Steps DemandUpgrade(string downloadPage)
    {
        Log.Warning($"{Text("_error_plz_upgrade")} {downloadPage}");
        yield return Wait.Until(() => false);
    }

    /// <summary>Shows a box without buttons and returns the way to dismiss it.</summary>
    public static Action ShowWait() => () => { };
}
