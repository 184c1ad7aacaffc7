/*
 * Runs the chart preview tool on a folder of chart files and uses it as a chart's author would: by
 * clicking captions, typing a bar number and changing files between reloads. Open starts the
 * preview on the folder and waits for the song, so it comes first in each test that touches the
 * tool. Click and Go find their targets through the captions on screen, and Play gives the current
 * player, which a restart replaces.
 */
namespace Velorin.Game.Tests.Gameplay;

public sealed class ChartPreviewTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Scenario _game = new();

    /// <summary>
    /// The tests overwrite and delete chart files, so they work on a copy in a temporary folder.
    /// </summary>
    public ChartPreviewTests()
    {
        foreach (string file in Directory.GetFiles(Repository.PathOf("samples/chart-preview")))
        {
            File.Copy(file, PathOf(Path.GetFileName(file)));
        }
    }

    private static CMapPlayer Play => CMapPlayer.Instance;

    /// <summary>
    /// This name hides the engine's Screen inside the class, which is why the screen's height is
    /// read through its full name further down.
    /// </summary>
    private static string Screen => string.Join('\n', Gui.Captions.Select(caption => caption.Text));

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_sample_plays_itself_perfectly_and_starts_over()
    {
        Open();
        Assert.Equal("", Stage.Root.GetBelow<CStandAloneMapEditor>()!.error);
        _game.UntilBar(5.6);
        Click("?");
        _game.Screenshot("chart-preview");
        Assert.Equal("play/lamp-blue", _game.WaitFor("Modes/AUTO").Require<SpriteRenderer>().Sprite?.Name);
        // A million is the full score, reached only if all notes are PERFECT and the combo never
        // breaks.
        _game.Until(() => Play.m_score == 1_000_000);
        Assert.Equal(1, Play._reference.m_combo.warp.Opacity);

        // Starting over takes the old combo away in the same frame as the score.
        _game.Until(() => Play.m_score == 0);
        Assert.Equal(0, Play._reference.m_combo.warp.Opacity);
        _game.Until(() => Play is { barTime: < 1, m_isPlaying: true });
        // The combo has to grow again, which shows that the notes were brought back along with the
        // clock.
        _game.Until(() => Play.m_combo == 3);
    }

    [Fact]
    public void Go_jumps_to_a_bar_whatever_the_offset_and_a_chosen_speed_survives_a_restart()
    {
        File.WriteAllText(PathOf("Map_Setting.xml"), "<MapSetting><BPM>120</BPM><TimeOffset>0.5</TimeOffset></MapSetting>");
        Open();
        Go("4");
        // At 120 beats a minute a bar of four lasts two seconds, and the offset puts the song's
        // start at bar 0.5. Bar 4 thus lies at (4 - 0.5) * 2 = 7 seconds.
        Assert.Equal((4 - 0.5) * 2, Play._reference.m_audioSource.Time, 0.01);
        Assert.Equal(4, Play.barTime, 0.01);

        // A jump to the very start is not the song's end.
        Go("-3");
        Assert.Equal(0.5, Play.barTime, 0.01);

        Click("+");
        Click("Restart");
        // The restart puts a new player in place of this one. Without the comparison, the wait
        // could end on the old one, which is still playing.
        var old = Play;
        _game.Until(() => Play != old && Play.m_isPlaying);
        Assert.Equal(1.1f, Play.m_mode.speed);
    }

    [Fact]
    public void A_reload_replaces_the_notes_on_screen_and_faulty_files_only_show_their_errors()
    {
        Open();
        _game.UntilBar(2.9);
        // Space halts the song, so the picture holds still while the files change; the second
        // press further down sets it going again.
        _game.Press(KeyCode.Space);
        File.WriteAllText(PathOf("Map_Piano.txt"), "#003:c 6 45 10");
        _game.Press(KeyCode.R);
        // The notes that were already on screen must be gone, without being counted as missed.
        Assert.IsType<CN_PianoChain>(Assert.Single(Play._reference.m_regionPiano.LiveNotes));
        Assert.Equal(0, Play.m_num_Miss);

        // Three faults at once: a setting that uses a DTD entity, a hold with a head but no end,
        // and a missing file.
        File.WriteAllText(PathOf("Map_Setting.xml"), "<!DOCTYPE MapSetting [<!ENTITY fast \"999\">]><MapSetting><BPM>&fast;</BPM></MapSetting>");
        File.WriteAllText(PathOf("Map_Piano.txt"), "#003:h 0 25");
        File.Delete(PathOf("Map_Left.txt"));
        _game.Press(KeyCode.R);
        Assert.All(["DTD", "has no end", "Map_Left.txt not exist!"], text => Assert.Contains(text, Screen));
        // The speed stays at 28, so the entity's 999 was never taken in.
        Assert.Equal(28, Play.m_mapAsset!.m_barPerMin);

        // The song can be played despite the faults, and five seconds later the messages have
        // gone.
        _game.Press(KeyCode.Space);
        _game.Until(() => Play.m_combo == 1);
        _game.Seconds(5);
        Assert.DoesNotContain("DTD", Screen);
    }

    [Fact]
    public void The_windows_open_at_their_first_places_and_grow_to_hold_their_controls()
    {
        Open();
        Click("?");
        _game.Frames();

        // Their titles lie in the middle of their bars, in the pixels of a screen 720 high.
        float zoom = Velorin.Engine.Rendering.Screen.Height / 720f;
        var (utility, help) = (Caption("Editor Utility"), Caption("Editor Help"));
        // The window starts at 20 and is 176 wide, so its title is centred on 20 + 88 = 108.
        Assert.Equal((20 + 176 / 2) * zoom, utility.X, 0.5f);
        Assert.Equal((200 + 500 / 2) * zoom, help.X, 0.5f);
        Assert.Equal(utility.Y, help.Y, 0.5f);
        Assert.Equal((20 + 2 + 11) * zoom, Caption("?").X, 0.5f);

        static Vector2 Caption(string text) => Gui.Captions.First(shown => shown.Text == text).Position;
    }

    [Fact]
    public void The_tool_keeps_its_data_apart_from_the_players()
    {
        string players = Options.Parse(["--data-dir", "data"]).DataDirectory;
        // The preview writes to a folder of its own below the players' one.
        Assert.Equal(Path.Combine(players, "preview"), Options.Parse(["--preview", "charts", "--data-dir", "data"]).DataDirectory);
    }

    private string PathOf(string file) => Path.Combine(_folder.Path, file);

    private void Open()
    {
        VelorinGame.StartPreview(_folder.Path);
        _game.WaitForSong();
    }

    /// <summary>
    /// The caption must match exactly and be on screen, otherwise First throws.
    /// </summary>
    private void Click(string caption) => _game.TapAt(Gui.Captions.First(shown => shown.Text == caption).Position);

    private void Go(string bar)
    {
        // The field has no name of its own and is found by the number it shows. Two backspaces
        // empty it, so it must not hold more than two characters.
        Click(Stage.Root.GetBelow<CStandAloneMapEditor>()!.barNum);
        _game.Type("\b\b" + bar);
        _game.Press(KeyCode.Enter);
        _game.TapAt(Scenario.Units(0, 0));
        _game.WaitForSong();
    }
}
