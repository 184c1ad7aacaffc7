/*
 * Tests scores and achievements on both sides that CSocial reports to: the game service's board,
 * read back with Fetch, and the local platform's profile, read back from its file. Submit returns
 * the reports it received as a list, so the tests also see how often the callback ran. The last
 * test keeps the platform's catalogue in step with the ids the game uses.
 */
using System.Reflection;
using Velorin.Desktop.Profiles;
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class SocialTests
{
    private const string Chart = "_map_satellites_hard";

    [Fact]
    public void TwoPlayersStandOnOneBoardInTheRightOrder()
    {
        using var game = Scenario.WithoutScenes();
        // Ann's second score is lower than her first. It is still reported as a success, but her
        // 812,000 must stay.
        foreach (var (name, score) in new[] { ("Ann", 812_000), ("Bob", 954_000), ("Ann", 700_000) })
        {
            game.SignIn(name);
            game.LogIn();
            Assert.Equal([true], Submit(game, Chart, score));
        }

        var (board, _) = Fetch(game, Chart);

        Assert.Equal(["1 Bob 954000", "2 Ann 812000"], board!.data.Select(row => $"{row.rank} {row.playerName} {row.score}"));
        // Ann signed in last, so the board's own rank and score are hers.
        Assert.Equal((2, 812_000), (board.myRank, board.myScore));
        Assert.Equal((null, "Invalid mapId"), Fetch(game, "_map_unknown"));
    }

    [Fact]
    public void AScoreGoesToTheBoardsThatItsChartHas()
    {
        using var game = Scenario.WithoutScenes();
        game.LogIn();
        // Nobody is signed in to the platform and this chart has no board at the service, so there
        // is nowhere to send the score.
        Assert.Equal([false], Submit(game, "_map_satellites_normal", 1));
        Submit(game, Chart, 1);
        Assert.Equal("Player" + game.Account.id, Fetch(game, Chart).Board!.data[0].playerName);

        game.SignIn("Ann");
        Assert.Equal([false], Submit(game, "_map_satellites_basic", 1));
        // The platform does have a board for this chart. The lower score is accepted as well, but
        // 900 remains the best.
        Assert.Equal([true, true], [.. Submit(game, "_map_satellites_normal", 900), .. Submit(game, "_map_satellites_normal", 5)]);
        // A new store reads the file, which proves that the score was written and not just held in
        // memory.
        Assert.Equal(900, new ProfileStore(App.Files).Find("Ann")!.Scores["satellites-normal"]);
    }

    [Fact]
    public void GradesCountTowardsEveryLowerRowOfAchievements()
    {
        using var game = Scenario.WithoutScenes();
        game.SignIn("Ann");
        // A grade also counts for those below it: 3 scores reach 1,000,000, 5 reach 990,000, 6
        // reach 960,000 and all 10 reach 900,000. So penta-chi is earned with exactly five, while
        // three are too few for a penta-omega.
        int[] scores = [1_000_000, 1_000_000, 1_000_000, 990_000, 990_000, 960_000, 900_000, 900_000, 900_000, 900_000];
        foreach (var (index, score) in scores.Index())
        {
            game.Save.Maps[$"map{index}"].HighScore = score;
        }

        game.Save.PlayerInfo.Rank = 9;
        CSocial.g_instance.checkGameAchievement();

        Assert.Equal(
            "chi next-chi next-omega next-psi next-s omega penta-chi penta-psi penta-s psi rank-up s",
            string.Join(' ', new ProfileStore(App.Files).Find("Ann")!.Achievements.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void ThePlatformKnowsEveryAchievementAndBoardOfTheGame()
    {
        using var game = Scenario.WithoutScenes();
        var platform = PlatformCatalogue.Load();
        // Takes each public static field of CSocial, constants included, as an achievement id. A
        // public static field with any other meaning would break this test.
        var achievements = typeof(CSocial).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null));

        // Sorted on both sides, since only the ids matter and not their order.
        Assert.Equal(achievements.Order(), platform.Achievements.Select(achievement => achievement.Id).Order());
        Assert.Equal(CSocial.g_instance.g_LeaderBoardList.m_list.Select(board => board.m_LeaderBoardID), platform.Boards.Keys);
    }

    private static List<bool> Submit(Scenario game, string map, int score)
    {
        var reports = new List<bool>();
        CSocial.g_instance.submitScoreToLeaderBoard(map, score, reports.Add);
        // The report comes some frames after the call, so the list would still be empty without
        // these.
        game.Frames(3);
        return reports;
    }

    private static (CVelorinServer.FetchScoreResult? Board, string? Error) Fetch(Scenario game, string map)
    {
        (CVelorinServer.FetchScoreResult?, string?) reply = default;
        var request = CGlobalMgr.Server.vlr.FetchScore(map, (board, err) => reply = (board, err));
        game.Until(() => request.IsDone);
        return reply;
    }
}
