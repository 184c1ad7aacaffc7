/*
 * Plays event songs to the end against the real services and follows what they award: a prize pick
 * after a single song, a medal with a title after a wave test. Entered takes the common path from
 * the title to the playing song, and each test then plays by keys or lets the health run out. The
 * reward shows over a frozen picture of the result, made by a blur component on the play camera,
 * whose state tells when that picture has settled or is fading. Rewards are checked on the screen
 * and in the save and account.
 */
using Velorin.Game.Events;
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.Online;
using Velorin.Game.Tests.SongSelect;
using Velorin.Testing.Isolation;

namespace Velorin.Game.Tests.Events;

/// <summary>Event plays against the real services, from the entry to the reward on the result screen.</summary>
public sealed class EventRewardTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private static CEventManager Events => CGlobalMgr.EventMgr;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AfterAnEventPlayThePrizePickRunsOverTheBlurredResultAndItsPrizeOutlivesARestart()
    {
        // Played in a process of its own, so that the second half of the test starts without its
        // static state. What was won passes between the two through a file in the shared folder.
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var game = Entered(folder, wave: false);
            game.PlayPerfectlyWithKeys();

            var pick = game.WaitFor("RandomPrize").Require<K7_RandomPrizeAfterEventPlayController>();
            game.Seconds(1.5);
            Assert.Equal(K7CameraPauseCacheBlur.State.BlurFinBlit, Blur().ProcessState);
            game.Screenshot("event-prize-pick");
            game.Tap("Left");
            game.Seconds(3.2);
            game.Screenshot("event-prize-picked");
            game.TapAt(EngineRig.Units(0, -400));
            game.WaitUntilGone("RandomPrize");
            // Asked for with Get, since the component must be gone by now and Blur() requires it
            // to be there.
            Assert.Null(CMP_Camera.g_camera.Node.Get<K7CameraPauseCacheBlur>());
            game.Seconds(3);
            game.Screenshot("event-result-reward");
            string prize = CMapPlayer.Instance.eventResult!.eventResult!.itemid[0];
            Assert.Same(CEventRewards.Describe(prize, CEventRewards.PrizePictures.BuiltIn).Picture, pick.selectedPrize.Sprite);
            // Written after the prize has been added, so these are the totals that have to come
            // back after the restart.
            File.WriteAllText(Path.Combine(folder, "prize"), $"{prize}|{game.Save.PlayerInfo.Bits}|{game.Account.Frags}");
            game.Tap("ResultScreen/Menu");
            game.WaitForScene(SceneNames.SongSelection);
        });

        string[] won = File.ReadAllText(Path.Combine(_folder.Path, "prize")).Split('|');
        using var again = Scenario.AtTitle(_folder.Path);
        Assert.Equal((won[1], won[2]), ($"{again.Save.PlayerInfo.Bits}", $"{again.Account.Frags}"));
        string[] prize = won[0].Split(':');
        // The prize differs from run to run, so each kind has its own check: BIT:50 must leave 550
        // bits. For kinds not named here only the comparison of bits and fragments above counts.
        Assert.True(prize[0] switch
        {
            "BIT" => again.Save.PlayerInfo.Bits == 500 + int.Parse(prize[1]),
            "ITEM" => again.Save.PlayerInfo.isItemOwned(prize[1]),
            _ => true,
        }, won[0]);
    }

    [Fact]
    public void AWaveTestCarriesHealthAndComboThroughThreeChartsAndAwardsItsMedalWhoseTitleCanBeWorn()
    {
        using var game = Entered(null, wave: true);
        string[] charts = [.. CGlobalMgr.MapPlayer.get.m_mode.MapInfos.Select(map => map.mapId)];
        Assert.Equal(3, charts.Length);

        // The last notes of the first chart are let go, so that the run is hurt and its combo starts again.
        var run = CGlobalMgr.MapPlayer.get.m_mode.MapInfos[0];
        game.WaitForSong();
        // Note times are in bars, so the playing stops a bar and a half before the last note.
        game.PlayPerfectlyWithKeys(untilBar: CMapPlayer.Instance.m_mapAsset!.m_notes.m_notes.Max(note => note.m_time) - 1.5);
        // A key that was down when the playing stopped would stay down, so the keys of every side
        // are let go.
        foreach (var key in Enum.GetValues<EMapPlayRegionSide>().SelectMany(side => PlayKeys.Current.Of(side)))
        {
            InputFeed.Key(key, down: false);
        }

        game.Until(() => CMapPlayer.Instance.isEnded, 120);
        int hurt = CMapPlayer.Instance.m_hp;
        // The run has to be hurt but alive, because full health would make the check of what is
        // carried over prove nothing.
        Assert.InRange(hurt, 1, CMapPlayer.Instance.m_hp_max - 1);
        int[] healthAtStart = new int[charts.Length];
        // The first entry is the combo left after the misses. The same run object is read after
        // each chart, as it counts through all three.
        int[] comboAtEnd = [run.combo, 0, 0];
        for (int chart = 1; chart < charts.Length; chart++)
        {
            game.WaitForResult();
            game.Tap("ResultScreen/Menu");
            game.WaitForSong();
            healthAtStart[chart] = CMapPlayer.Instance.m_hp;
            game.PlayPerfectlyWithKeys();
            comboAtEnd[chart] = run.combo;
            // A perfect chart adds exactly its number of notes: a combo of 10 and a chart of 300
            // give 310.
            Assert.Equal(comboAtEnd[chart - 1] + CMapPlayer.TOTAL_NOTES, run.combo);
        }

        Assert.Equal(hurt, healthAtStart[1]);
        // Perfect playing may heal but not hurt, so the third chart starts with at least the
        // health of the second.
        Assert.InRange(healthAtStart[2], hurt, CMapPlayer.Instance.m_hp_max);
        var medal = game.WaitFor("WaveTestMedal").Require<K7WaveTestMedalPrefabAnimation>();
        game.Seconds(1.5);
        string title = CMapPlayer.Instance.eventResult!.eventResult!.itemid[0].Split(':')[1];
        var won = CWaveTestManager.GetDetailFromId(title)!;
        // Class levels count from 1 and medal types from 0, so level 1 wears type 0.
        Assert.Equal((int)won.classLevel - 1, (int)medal.targetMedalType);
        Assert.Equal(won.className, $"{medal.targetClassLevel}");
        game.Screenshot("event-wave-test-medal");

        // Timed on the play's own frame rate: the tap fades the medal and the frozen picture at once, and 0.5 s of fading and
        // 1 s of waiting later the overlay is gone.
        var parts = medal.targetMedalGO!.AllBelow<Renderer>().ToList();
        // Fetched before the tap, while the overlay still stands, so that both can be watched as
        // they fade.
        var blur = Blur();
        double tapped = Clock.Monotonic;
        game.TapAt(EngineRig.Units(0, 0));
        double fading = TimeUntil(game, () => parts.Any(part => part.Alpha < 1) && blur.ProcessState == K7CameraPauseCacheBlur.State.FadingOut) - tapped;
        double gone = TimeUntil(game, () => !game.All("WaveTestMedal").Any()) - tapped;
        // Both limits allow for the frame in which a change is first seen: the fade may start up
        // to 0.02 s after the tap, and the 1.5 s in all may run to 1.52.
        Assert.InRange(fading, 0, 0.02);
        Assert.InRange(gone, 1.49, 1.52);
        game.Seconds(3);
        // The result screen has to give the combo of the whole run, not that of the last chart.
        Assert.Equal(comboAtEnd[^1], CMP_ResultScreen.Instance.resultScreenClass!.combo);
        game.Screenshot("event-wave-test-result");

        Assert.True(game.Save.PlayerInfo.isItemOwned(title));

        game.Tap("ResultScreen/Menu");
        game.WaitForScene(SceneNames.SongSelection);
        game.WaitForCompanion();
        game.OpenAvatarPage();
        game.Tap("PartsButton");
        // The page slides to its parts, and a tap on the title before it arrives could miss.
        game.Until(() => CFP_Avator.Instance.avatorPage.PageTransformView.Y == CFP_AvatorPage.PartsView.Y);
        game.Tap(title);
        game.Until(() => CFP_Avator.Instance.AvatorView is { Title: not null, IsLoading: false });
        Assert.Equal(title, game.Save.PlayerInfo.AvatorTitlePartsID);
        game.Screenshot("event-wave-test-title");
    }

    [Fact]
    public void AGivenUpPlayOfASongWithoutABackgroundGoesOverToItsResultAndPrizePickWithoutAnOldFrameComingBack()
    {
        // The other week's song draws no background of its own, so the play camera clears the screen itself.
        using var game = Entered(null, wave: false, weeksAhead: 1);
        // Makes sure of the setting: a song with a background animation would cover the very case
        // that is tested.
        Assert.Null(CMapPlayer.Instance._reference.m_bgAnim);
        var next = game.WaitToReach("GameOver/Next", seconds: 120);
        game.Seconds(1);
        game.TapAt(next);

        // Every frame is drawn and read back, from the tap until the prize pick's picture behind the cards has settled.
        var frames = new List<float[]>();
        Picture? result = null;
        (game.FrameRate, Graphics.SkipsFrames) = (60, false);
        // Both settings are put back even when the wait fails, because SkipsFrames is static and
        // would carry over into later tests.
        try
        {
            game.Until(() =>
            {
                var picture = game.Device.Read(null, Screen.Width, Screen.Height);
                frames.Add(Tiles(picture));
                // Keeps the latest picture that shows the result's menu with no prize pick yet;
                // other frames leave it as it was.
                result = game.IsShown("ResultScreen/Menu") && !game.All("RandomPrize").Any() ? picture : result;
                // The component is missing in the early frames, so the null check lets the wait go
                // on.
                return CMP_Camera.g_camera.Node.Get<K7CameraPauseCacheBlur>()?.ProcessState == K7CameraPauseCacheBlur.State.BlurFinBlit;
            }, 30);
        }
        finally
        {
            (game.FrameRate, Graphics.SkipsFrames) = (null, true);
        }

        Assert.False(game.IsShown("GameOver"));
        // At 60 frames a second this is 5 to 10 seconds, which also makes sure that the search
        // below has frames to compare.
        Assert.InRange(frames.Count, 5 * 60, 10 * 60);

        // A frame that leaves both its neighbours in some part of the screen, while they agree there, is one that does not belong.
        var strays = Enumerable.Range(1, frames.Count - 2).Where(at => Enumerable.Range(0, frames[at].Length).Any(tile =>
        {
            var (before, now, after) = (frames[at - 1][tile], frames[at][tile], frames[at + 1][tile]);
            float jump = Math.Min(Math.Abs(now - before), Math.Abs(now - after));
            // Light of 50, 80, 52 is a stray: the smaller jump is 28 and the neighbours differ by
            // 2, less than a third of it. A cut of 50, 80, 80 has a smaller jump of 0, and in a
            // fade of 50, 60, 70 the neighbours differ by 20, so neither counts.
            return jump > 6 && Math.Abs(after - before) < jump / 3;
        }));
        Assert.Empty(strays);

        WritePicture(result!, "event-gameover-result-result");
        game.Seconds(1);
        game.Screenshot("event-gameover-result-pick");
    }

    /// <summary>The game time at which the condition first holds.</summary>
    private static double TimeUntil(Scenario game, Func<bool> condition)
    {
        game.Until(condition);
        return Clock.Monotonic;
    }

    /// <summary>The mean light of each of 8 x 8 tiles of the screen, in levels of 0 to 255.</summary>
    private static float[] Tiles(Picture picture)
    {
        const int Side = 8;
        float[] sums = new float[Side * Side];
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                int at = (y * picture.Width + x) * 4;
                // Whole-number division picks the tile: at 1280 x 720 the point (640, 100) is in
                // row 1 and column 4, which is tile 12.
                sums[y * Side / picture.Height * Side + x * Side / picture.Width] +=
                    picture.Pixels[at] + picture.Pixels[at + 1] + picture.Pixels[at + 2];
            }
        }

        // Samples in a tile times three channels, as every second pixel is read both ways: 1280 x
        // 720 gives 3600 samples and a divisor of 10800.
        float perTile = picture.Width / 2 * (picture.Height / 2) / (float)sums.Length * 3;
        return [.. sums.Select(sum => sum / perTile)];
    }

    private static void WritePicture(Picture picture, string name)
    {
        // Alpha is every fourth byte, starting at index 3. It is set to opaque in the picture
        // itself, so that the saved image does not come out see-through.
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = 255;
        }

        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens")).FullName;
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), picture.EncodePng());
    }

    private static K7CameraPauseCacheBlur Blur() => CMP_Camera.g_camera.Node.Require<K7CameraPauseCacheBlur>();

    /// <summary>Enters the first running event of a kind from the event page of song selection, and waits for its song.</summary>
    private static Scenario Entered(string? folder, bool wave, int weeksAhead = 0)
    {
        var game = new Scenario(folder);
        // The clock moves before the title opens, so that the game starts in the later week; 0
        // weeks skip nothing.
        game.Time.SkipWallClock(TimeSpan.FromDays(7 * weeksAhead));
        game.OpenTitle().EnterSongSelection();
        // Without the flag the tutorial would open over the page on this first visit.
        game.Save.Setting.ShownEventTutorial = true;
        game.OpenPage(EFreePlayPage.EVENT);
        var song = Scenario.Selection.m_songs.First(song => song.IsWaveTest == wave && Events.isSongAvailableNow(song.id));
        game.ScrollTo(song.Name);
        game.Seconds(0.5);
        if (game.IsShown("CurrentCover/DownloadPrompt"))
        {
            game.Tap("CurrentCover/Download");
            game.Tap("Yes");
        }

        game.WaitToReach("Start");
        game.OpenSetup();
        game.Tap("Start");
        game.WaitForSong();
        return game;
    }
}
