/*
 * Checks grades, experience, the rank cap, double-experience time and the unlocking of songs and
 * avatars. The methods under test are static and work on the save held by CGlobalMgr.SaveMgr,
 * which Player reads too, so a test sets up the global save, calls CPlayerInfo and looks at the
 * same record. The rig has to exist before HubBuilder builds the hub on the stage's scene, and
 * field initialisers run before the constructor, which ensures it.
 */
namespace Velorin.Game.Tests.Saves;

public sealed class ProgressionTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public ProgressionTests() => HubBuilder.Build(Stage.Scene);

    private static CSaveFactory2.PlayerInfo Player => CGlobalMgr.SaveMgr.saveData.PlayerInfo;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ScoresGiveGradesAndExperience()
    {
        int[] scores = [1_000_000, 999_999, 980_000, 950_000, 900_000, 800_000, 700_000, 600_000, 400_001, 400_000];
        // One letter for each score in turn: 1,000,000 gives O and one point less gives Y, while
        // 400,001 is still E and 400,000 is already F.
        Assert.Equal("OYXSABCDEF", string.Concat(scores.Select(CGameSetting.getGrade)));
        Assert.Equal([148, 1065, 1999, 1999], new[] { 1, 10, 100, 200 }.Select(CPlayerInfo.getDeltaExp));

        (int Level, int Score, float Bonus, int Earned)[] plays =
            [(10, 1_000_000, 0, 1162), (10, 900_000, 0, 526), (20, 1_000_000, 0, 1756), (7, 0, 0, 40), (10, 900_000, 1, 1053)];
        Assert.All(plays, play => Assert.Equal(play.Earned, CPlayerInfo.CalcExp(play.Level, play.Score, play.Bonus, withRanklock: false)));
    }

    [Fact]
    public void ExperienceRaisesSeveralLevelsAtOnceButNeverPassesTheCap()
    {
        // The sum pays for ranks 1 and 2 exactly, so a new player reaches rank 3 with the 5 left
        // over.
        CPlayerInfo.addExp(CPlayerInfo.getDeltaExp(1) + CPlayerInfo.getDeltaExp(2) + 5);
        Assert.Equal((3, 5), (Player.Rank, Player.Experience));

        (Player.Rank, Player.Experience) = (198, 1000);
        // With the rank lock an award is cut to what the cap still allows: 999 to finish rank 198,
        // whose step is 1999, and 1999 for rank 199.
        Assert.Equal(999 + 1999, CPlayerInfo.CalcExp(15, 1_000_000, 1, withRanklock: true));
        CPlayerInfo.addExp(50_000);
        Assert.Equal((200, 0), (Player.Rank, Player.Experience));
        Assert.Equal(0, CPlayerInfo.CalcExp(15, 1_000_000, 1, withRanklock: true));
    }

    [Fact]
    public void DoubleExperienceRunsDownWithTheWallClockAndOwesNothing()
    {
        CPlayerInfo.addDoubleExpTime(60);
        _rig.Time.SkipWallClock(TimeSpan.FromSeconds(100));
        CPlayerInfo.checkDoubleExp();
        Assert.Equal(-40, Player.DoubleExpTimeLeft);

        // The 40 seconds overrun are not charged to the new time: 30 are left, not -10. A clock
        // set back then adds nothing.
        CPlayerInfo.addDoubleExpTime(30);
        _rig.Time.SkipWallClock(TimeSpan.FromHours(-1));
        CPlayerInfo.checkDoubleExp();
        Assert.Equal(30, Player.DoubleExpTimeLeft);
    }

    [Fact]
    public void SongsAndAvatarsOpenByRankPackageOrOwnedItems()
    {
        CSongPackageList.g_packageList!.eventBundles.Add(new() { packageID = "listed" });
        var song = new CSongList.SongData { Rank = 10, Maps = [new() { id = "easy" }, new() { id = "hard" }] };
        (bool Shown, bool Playable) State() => (CPlayerInfo.checkSongExist(song), CPlayerInfo.checkSongAvailable(song));

        Player.Rank = 9;
        Assert.Equal((false, false), State());
        Player.Rank = 10;
        Assert.Equal((true, true), State());

        (song.Type, song.Package) = (CSongList.SongType.HIDDEN, "unlisted");
        Assert.Equal((false, false), State());
        // One owned map is enough to show a HIDDEN song, but it is playable only when both maps
        // are owned.
        Player.setItemOwned("easy", true);
        Assert.Equal((true, false), State());
        Assert.Equal([true, false], song.Maps.Select(CPlayerInfo.checkMapAvailable));
        Player.setItemOwned("hard", true);
        Assert.Equal((true, true), State());

        song.Type = CSongList.SongType.PURCHASE;
        // Owning both maps does not open a PURCHASE song; a listed package does.
        Assert.Equal((false, false), State());
        song.Package2 = "listed";
        Assert.Equal((true, true), State());
        song.Type = CSongList.SongType.EVENT;
        Assert.Equal((false, false), State());

        // In turn: owned as an item, in a listed package, neither of these, and no avatar at all.
        CAvatorList.AvatorInfo?[] avatars = [new() { id = "easy" }, new() { id = "x", package = "listed" }, new() { id = "x" }, null];
        Assert.Equal([true, true, false, false], avatars.Select(CPlayerInfo.checkAvatorAvailable));
    }
}
