namespace Velorin.Game.Tests.Gameplay;

public class TutorialTests
{
    /// <summary>
    /// Leaving the window lets the game run on for half a second, enough to pause the play, and then the application has what it
    /// had before: a window that kept drawing without the focus goes on doing so after the tutorial.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_window_runs_on_for_half_a_second_and_gives_back_what_it_found(bool found)
    {
        using var game = Scenario.ReadyToPlay();
        game.StartPlay("_map_tutorial");
        App.RunInBackground = found;

        FrameLoop.SetInBackground(true);
        Assert.Equal((false, true), (CMapPlayer.Instance.m_isPlaying, App.RunInBackground));
        game.Seconds(0.45);
        Assert.True(App.RunInBackground);
        game.Seconds(0.1);
        Assert.Equal(found, App.RunInBackground);
        FrameLoop.SetInBackground(false);
        Assert.Equal(found, App.RunInBackground);

        // Back within the half second, and away again before it is up: each time the value is the first one found.
        FrameLoop.SetInBackground(true);
        FrameLoop.SetInBackground(false);
        Assert.Equal(found, App.RunInBackground);
        FrameLoop.SetInBackground(true);
        game.Seconds(0.2);
        FrameLoop.SetInBackground(false);
        FrameLoop.SetInBackground(true);
        game.Seconds(0.6);
        Assert.Equal(found, App.RunInBackground);
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void It_explains_each_kind_of_note_before_it_comes_and_ends_at_the_title(ELanguage language)
    {
        using var game = Scenario.ReadyToPlay();
        game.FrameRate = 30;
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        game.StartPlay("_map_tutorial", mod => (mod.LAuto, mod.PAuto, mod.RAuto, mod.speed) = (true, true, true, 0.6f));
        var regions = CMapPlayer.Instance._reference;

        Lesson<CN_PianoNormal>("tap", regions.m_regionPiano);
        Lesson<CN_PianoHold>("hold", regions.m_regionPiano);

        // There is no pause menu; leaving the window brings a plain resume button.
        game.Back();
        Assert.True(CMapPlayer.Instance.m_isPlaying);
        FrameLoop.SetInBackground(true);
        Assert.False(CMapPlayer.Instance.m_isPlaying);
        game.Seconds(0.6);
        FrameLoop.SetInBackground(false);
        game.Tap("TutorialResume");

        Lesson<CN_PianoChain>("chain", regions.m_regionPiano);
        Lesson<CN_PadNormal>("pad", regions.m_regionLeft!);
        Lesson<CN_MixerChain>("mixer", regions.m_regionRight!);
        game.WaitFor("Card farewell");
        game.Until(() => Stage.Scene.Name == SceneNames.Title);

        void Lesson<T>(string topic, CMP_NoteRegion region)
        {
            var card = game.WaitFor($"Card {topic}");
            game.Seconds(1);
            Assert.All(card.AllBelow<Label>(), label => Assert.True(label is { IsCut: false, Text.Length: > 0 }, label.Node.ToString()));
            game.Until(() => region.LiveNotes.Count > 0);
            Assert.IsType<T>(region.LiveNotes[0]);
            game.Seconds(1);
            Assert.False(game.IsShown($"Card {topic}"));
            Assert.Equal(CMultiLangMgr.getString($"_tutorial_{topic}_hint"), game.TextOf($"Hint {topic}"));
        }
    }
}
