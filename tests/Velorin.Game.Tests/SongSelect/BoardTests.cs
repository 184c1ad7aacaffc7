/*
 * Opens the ranking board from song selection and checks what it shows for a real score, a forged
 * reply, a failed fetch and a reply that comes too late. The tests choose the hard map first,
 * because the board belongs to the chosen song and level, and set up any network change before
 * tapping Ranking, which sends the fetch. Closing the board, or dismissing the error, must make
 * the start button reachable again.
 */
using System.Net;
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class BoardTests
{
    private static CFP_RankingOverlay Board => Scenario.Selection._ref.RankingOverlay;

    [Fact]
    public void A_hard_board_shows_the_score_just_played_and_closing_it_brings_the_start_back()
    {
        using var game = Scenario.AtSongSelection();
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        game.StartChosenSong();
        game.PlayPerfectlyWithKeys();
        game.WaitForResult();
        game.Tap("ResultScreen/Menu");
        game.WaitForScene(SceneNames.SongSelection);
        // The board opens for the current map, so the hard level must still be chosen after the
        // trip through the play and its result.
        Assert.Equal(EMapLevelName.HARD, Scenario.Selection.m_currentMap?.LevelName);

        game.Tap("Ranking");
        game.WaitFor("BoardRow");
        game.Seconds(0.5);
        Assert.Equal(("1", "1000000"), (Board.MyRank.Text, Board.MyScore.Text));
        Assert.Contains("1000000", game.Texts);
        Assert.Contains("Paper Satellites [HARD]", game.Texts);
        Assert.False(game.IsShown("Start"));
        game.Screenshot("select-board");

        game.Tap("CloseRanking");
        game.WaitToReach("Start");
    }

    [Fact]
    public void Places_beyond_fifty_names_from_others_and_empty_names_are_shown_as_they_are()
    {
        using var game = Scenario.AtSongSelection();
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        // Each odd value has its own display: rank 51 becomes "50+", a score of 0 becomes "--" and
        // an empty name "---".
        game.Network.Forge("/fetchScore", """
            {"total":3,"myRank":51,"myScore":0,"data":[
              {"rank":1,"score":990000,"playerName":"<color=#ff5c7a>Eve</color>"},
              {"rank":2,"score":980000,"playerName":""},
              {"rank":4,"score":700000,"playerName":"Dan"}]}
            """);

        game.Tap("Ranking");
        game.WaitFor("BoardRow");
        game.Seconds(0.5);

        Assert.Equal(("50+", "--"), (Board.MyRank.Text, Board.MyScore.Text));
        Assert.Contains("<color=#ff5c7a>Eve</color>", game.Texts);
        Assert.Contains("---", game.Texts);
        // With markup off, a name containing colour tags is drawn letter for letter instead of
        // being coloured.
        Assert.All(game.All("BoardRow/Player"), row => Assert.False(row.Require<Label>().Markup));
        game.Screenshot("select-board-rows");
    }

    [Fact]
    public void A_failed_fetch_gives_the_network_error_and_no_board()
    {
        using var game = Scenario.AtSongSelection();
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        game.Network.Intercept = (request, send, _) => request.RequestUri!.AbsolutePath.EndsWith("/fetchScore")
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError))
            : send();

        game.Tap("Ranking");
        game.Answer("_error_network_error", "Ok");

        Assert.False(game.IsShown("BoardRow") || game.IsShown("CloseRanking"));
        game.WaitToReach("Start");
    }

    [Fact]
    public void A_reply_after_the_scene_has_gone_only_takes_its_wait_box_away()
    {
        using var game = Scenario.AtSongSelection();
        game.ChooseSong("Paper Satellites", EMapLevelName.HARD);
        // Keeps fetchScore waiting while other requests pass, so the scene can be changed with the
        // fetch still open.
        var gate = new TaskCompletionSource();
        game.Network.Intercept = async (request, send, _) =>
        {
            if (request.RequestUri!.AbsolutePath.EndsWith("/fetchScore"))
            {
                await gate.Task;
            }

            return await send();
        };

        game.Tap("Ranking");
        // The wait box shows that the fetch is under way; leaving earlier would not test a late
        // reply.
        game.Until(() => game.Message == CMultiLangMgr.getString("_mess_networking"));
        CGlobalMgr.StartUp.load(Scenario.Selection.Node);
        game.Until(() => Stage.Scene.Name == SceneNames.Title);
        gate.SetResult();

        game.Until(() => game.Message is null);
        // Allows a further second in which a late error message or board would turn up.
        game.Seconds(1);
        Assert.Null(game.Message);
        Assert.False(game.IsShown("BoardRow"));
    }
}
