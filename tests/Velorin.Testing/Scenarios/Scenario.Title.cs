namespace Velorin.Testing;

// The main road: the title, and from there song selection.
public sealed partial class Scenario
{
    public static Scenario AtTitle(string? dataFolder = null) => new Scenario(dataFolder).OpenTitle();

    /// <summary>A new player who has pressed start, agreed to the download and read the news.</summary>
    public static Scenario AtSongSelection(string? dataFolder = null) => AtTitle(dataFolder).EnterSongSelection();

    /// <summary>Starts the game, past the questions of a first run; nobody is signed in.</summary>
    public Scenario OpenTitle()
    {
        Start();
        if (!CGlobalMgr.SaveMgr.exist())
        {
            CGlobalMgr.SaveMgr.Save();
            CGlobalMgr.StartUp.load(unloadObj: null);
        }

        WaitForScene(SceneNames.Title);
        return this;
    }

    /// <summary>Presses start on the title and agrees to any download.</summary>
    public Scenario EnterSongSelection(bool showNews = false)
    {
        CGlobalMgr.FreePlay.get.showedNews = !showNews;
        Tap("Start");
        Until(() => Message is not null || CGlobalMgr.get.page == CGlobalMgr.Page.FREE_PLAY);
        if (Message is not null)
        {
            Answer("_mess_confrim_download", "Yes");
        }

        WaitForScene(SceneNames.SongSelection);
        return this;
    }

    /// <summary>Waits until the scene is on stage and the loading cover has gone.</summary>
    public void WaitForScene(string name, double seconds = 60) => Until(
        () => Stage.Scene.Name == name && !CGlobalMgr.Loading.IsPending && !CGlobalMgr.Loading.loadingAnimation.Node.IsLive,
        seconds,
        $"the scene \"{name}\"");
}
