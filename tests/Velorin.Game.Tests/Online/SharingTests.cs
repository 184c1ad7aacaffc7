/*
 * Covers what leaves the game: the shared score, which is a text on the clipboard and a picture in
 * a file, and the analytics lines in the log. The Share helper turns the callback of PostScore
 * into a return value.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class SharingTests
{
    [Fact]
    public void SharingAScoreCopiesItsTextAndSavesTheScreen()
    {
        using var game = Scenario.WithoutScenes();

        Assert.True(Share(game, EGameGrade.O, "Synthwave"));
        // Grade O is spelled out as OMEGA, and 987,654 is padded to seven digits. The genre
        // decides which wording is used, as the second share shows.
        Assert.Matches(@"OMEGA.*Song\[HARD\].*0987654", game.System.Clipboard);
        Assert.Equal(Screen.Width, Picture.Decode(App.Files.Read(CShareManager.ScreenshotFile))!.Width);

        Assert.True(Share(game, EGameGrade.S, "Wave Test"));
        Assert.Equal("S grade in Song. Score 0987654 #Velorin", game.System.Clipboard);
        Assert.Null(game.Message);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsReportedAndLeavesNoWaitBox()
    {
        using var game = Scenario.WithoutScenes();
        // A folder in the place of the file makes writing the screenshot fail.
        Directory.CreateDirectory(App.Files.FullPath(CShareManager.ScreenshotFile));

        Assert.False(Share(game, EGameGrade.A, ""));

        game.Answer("_share_failed", "Ok");
        // The failed share copies no text either, and no box is left once the message has been
        // answered.
        Assert.Equal((null, null), (game.Message, game.System.Clipboard));
    }

    [Fact]
    public void AnalyticsNameOnlyTheModifiersInUse()
    {
        using var game = Scenario.WithoutScenes();
        // Left without its closing brace, so that each expected line can add its modifiers before
        // it.
        const string Always = """
            Analytics: FreePlayGameOver {"song":"s","level":"HARD","score":5,"rank":1,"time":1.5,"clear":false,"deviceModel":"Scenario"
            """;

        CAnalytics.FreePlayGameOver("s", "HARD", false, 5, 1.5f, new CMP_Mode());
        CAnalytics.FreePlayGameOver("s", "HARD", false, 5, 1.5f, new CMP_Mode { Narrow = 50, Bleed = true, RAuto = true });

        Assert.Equal(
            [Always + "}", Always + ""","narrow":"50","bleed":true,"auto":true}"""],
            game.LogLines.Where(line => line.StartsWith("Analytics")));
    }

    private static bool Share(Scenario game, EGameGrade grade, string genre)
    {
        // Null means not answered yet, which keeps a reported failure apart from no report.
        bool? shared = null;
        CShareManager.PostScore("Song", "HARD", 987_654, grade, genre, result => shared = result);
        game.Until(() => shared is not null);
        return shared!.Value;
    }
}
