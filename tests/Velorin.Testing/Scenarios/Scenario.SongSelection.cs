using Velorin.Game.SongSelect;

namespace Velorin.Testing;

// Song selection: pages, songs, charts and the start of a play.
public sealed partial class Scenario
{
    /// <summary>A point of the cover that no widget stands on.</summary>
    public static Vector2 OnCover => Units(700, 260);

    public static CFreePlaySceneMgr Selection => CFreePlaySceneMgr.Instance;

    public void OpenPage(EFreePlayPage page)
    {
        var before = Selection;
        Tap("Pages");
        Tap(page switch { EFreePlayPage.EVENT => "EventPage", EFreePlayPage.EXTRA => "ExtraPage", _ => "RegularPage" });
        Until(() => CFreePlaySceneMgr.g_instance is { m_setupEnd: true } opened && opened != before);
        WaitForScene(SceneNames.SongSelection);
    }

    /// <summary>Turns the wheel to the song of that name and waits until the song panel is back.</summary>
    public void ScrollTo(string name)
    {
        int index = Selection.m_songs.FindIndex(song => song.Name == name);
        if (index < 0)
        {
            throw new InvalidOperationException($"The page does not list \"{name}\".");
        }

        WaitToReach("DifficultySelector");
        Wheel(OnCover, Selection.m_songCounter - index);
        Until(() => Selection.m_songCounter == index && !IsShown("SongList"));
        WaitToReach("DifficultySelector");
    }

    /// <summary>Flings the cover, one song at a time, until the song of that name has come to rest with the list gone.</summary>
    public void FlingTo(string name)
    {
        int index = Selection.m_songs.FindIndex(song => song.Name == name);
        if (index < 0)
        {
            throw new InvalidOperationException($"The page does not list \"{name}\".");
        }

        while (Selection.m_songCounter != index)
        {
            float towards = Selection.m_songCounter < index ? 1 : -1;
            int before = Selection.m_songCounter;
            Drag(OnCover, OnCover + new Vector2(0, towards * 450), seconds: 0.1);
            Until(() => Selection.m_songCounter != before, seconds: 3, what: "the next song");
        }

        // The preview counts only once it plays the song that has come to rest.
        Until(
            () => !IsShown("SongList") && Selection._ref.Preview is { IsPlaying: true } preview && preview.Clip == Selection.m_currentAudio,
            seconds: 10,
            what: "the cover to rest and the preview to play");
    }

    /// <summary>Scrolls to a song, downloads it if it has to, and presses the selector until that chart is in front.</summary>
    public void ChooseSong(string name, EMapLevelName? difficulty = null)
    {
        ScrollTo(name);
        if (IsShown("CurrentCover/DownloadPrompt"))
        {
            Tap("CurrentCover/Download");
            Tap("Yes");
            WaitToReach("Start");
        }

        Until(() =>
        {
            bool isChosen = difficulty is null || Selection.m_currentMap?.LevelName == difficulty;
            if (!isChosen)
            {
                Tap("DifficultySelector");
            }

            return isChosen;
        }, seconds: 3, what: $"the chart {difficulty}");
    }

    /// <summary>Presses the start button once, and waits until the setup overlay is all there.</summary>
    public void OpenSetup()
    {
        var overlay = Selection._ref.m_startOverlay;
        Tap("Start");
        Until(() => overlay.timer >= overlay.length);
    }

    /// <summary>Opens the setup overlay unless it is open, starts the chosen chart and waits for its song to begin.</summary>
    public void StartChosenSong()
    {
        if (!Selection._ref.m_startOverlay.IsOpen)
        {
            OpenSetup();
        }

        Tap("Start");
        WaitForSong();
    }
}
