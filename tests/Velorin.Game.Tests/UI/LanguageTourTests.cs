/*
 * Walks one game per language from the title through settings, song selection, profile, a played
 * song and its result to the events and the shop, and fails at the first screen with a visible
 * label cut short. The route is continuous: each step leaves the game where the next begins, so a
 * step cannot be moved or removed alone. Every stop goes through Check, which lets the screen
 * settle, searches the whole stage and takes a screenshot.
 */
using Velorin.Game.SongSelect;
using Velorin.Game.Tests.SongSelect;

namespace Velorin.Game.Tests.UI;

/// <summary>The screens a new player passes, in each language: nothing on them is cut short.</summary>
public sealed class LanguageTourTests
{
    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void Every_text_on_the_main_road_reads_whole(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        // Marked as seen beforehand, so that the tutorial does not stand in the way when the event
        // page opens near the end.
        CGlobalMgr.SaveMgr.saveData.Setting.ShownEventTutorial = true;
        CStartUp_Setting.resetLanguage();
        Check(game, "title", language);
        game.Tap("Settings");
        foreach (string tab in new[] { "Play", "System", "Data" })
        {
            game.Tap($"Tabs/{tab}");
            game.Seconds(1);
            Check(game, $"settings-{tab.ToLowerInvariant()}", language);
        }

        game.Tap("Back");
        game.EnterSongSelection();
        game.WaitForCompanion();
        game.OpenBubble();
        game.Seconds(1);
        Check(game, "bubble", language);
        game.OpenProfile();
        game.Seconds(1);
        Check(game, "profile", language);
        game.Tap("CharacterTab");
        // The tabs lie side by side on one strip, so the avatars are in place once it has moved
        // exactly one screen width to the left.
        game.Until(() => CFP_FullPlayerInfo.Instance.pages.X == -Theme.ScreenSize.X);
        game.Seconds(1);
        Check(game, "avatars", language);
        game.Tap("FullProfile/Back");
        game.Seconds(1.5);

        game.OpenSetup();
        Check(game, "setup", language);
        game.Tap("Start");
        game.WaitForSong();
        game.Back();
        game.WaitFor("PauseMenu");
        Check(game, "pause", language);
        game.Tap("Resume");
        // The paused song must be resumed and played to its end, as the result screen comes only
        // after it.
        game.PlayPerfectlyWithKeys();
        game.WaitForResult();
        Check(game, "result", language);
        game.Tap("ResultScreen/Menu");
        game.WaitForScene(SceneNames.SongSelection);
        game.OpenPage(EFreePlayPage.EVENT);
        game.Seconds(1);
        Check(game, "event", language);
        game.EnterShop();
        Check(game, "shop", language);
    }

    private static void Check(Scenario game, string screen, ELanguage language)
    {
        game.Seconds(0.5);
        // A cut label counts only if it is running, not fully transparent and shown. The query is
        // lazy and runs again for the failure message, which is harmless because no frame passes
        // in between.
        var cut = Stage.Root.AllBelow<Label>().Where(label => label is { IsRunning: true, Alpha: > 0, IsCut: true } && Scenario.IsShown(label.Node));
        Assert.True(!cut.Any(), $"{screen}: {string.Join(" | ", cut.Select(label => $"{label.Node.Name} \"{label.Text}\""))}");
        game.Screenshot($"tour-{screen}-{language}");
    }
}
