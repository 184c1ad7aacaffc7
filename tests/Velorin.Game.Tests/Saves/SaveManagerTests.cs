/*
 * Checks when the save manager writes, what it loads and what becomes of files it cannot read or
 * write. Requests go to a cache first and reach the disk by their number, by time, by force or
 * through SaveAll. Each set has a main file and a backup. The tests use the player's rank as a
 * mark: Request puts a different one into the live record, and RankIn tells which request a file
 * holds. StartManager stands for a restart, as a new manager has nothing in its cache.
 */
namespace Velorin.Game.Tests.Saves;

public sealed class SaveManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();
    private readonly CSaveMgr<CSaveFactory2.SaveData> _saves;

    public SaveManagerTests() => _saves = _rig.StartManager();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OnlyEveryTenthRequestWritesAndLoadsSeeTheUnwrittenOnes()
    {
        // The tenth request writes rank 10. Requests 11 to 19 stay in the cache, so the files
        // still hold 10 at the end, while Load gives 19.
        for (int rank = 1; rank <= 19; rank++)
        {
            Request(rank);
            _rig.Frames(2);
            Assert.Equal(rank >= 10, _saves.exist());
        }

        Assert.Equal((10, 10), (_rig.RankIn("save.save"), _rig.RankIn("save_backup.save")));
        // Drops the live record, so that the 19 can only come from what Load finds.
        _saves.Renew();
        Assert.True(_saves.Load());
        Assert.Equal(19, _saves.saveData.PlayerInfo.Rank);
        if (!OperatingSystem.IsWindows())
        {
            // Only the owner may read or write the file. The call is not supported on Windows,
            // hence the condition.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_rig.PathOf("save.save")));
        }
    }

    /// <summary>A crash loses at most the last few seconds: the play's result may be the only request for a long while.</summary>
    [Fact]
    public void ARequestWaitsInTheCacheOnlyAFewSecondsEvenWhenNoOthersFollow()
    {
        const double bound = CSaveMgr<CSaveFactory2.SaveData>.MaxSecondsUnwritten;
        Request(3);
        Request(4, "account");
        // Stops a tenth of a second short of the bound; the 0.2 seconds below then carry it just
        // past. Both sets must keep to it.
        _rig.Seconds(bound - 0.1);
        Assert.False(_saves.exist());
        Assert.False(File.Exists(_rig.PathOf("account.save")));
        _rig.Seconds(0.2);
        Assert.Equal((3, 3, 4), (_rig.RankIn("save.save"), _rig.RankIn("save_backup.save"), _rig.RankIn("account.save")));

        // The next lone request has the whole bound again, and no more.
        _rig.Seconds(10);
        Request(5);
        _rig.Seconds(bound - 0.1);
        Assert.Equal(3, _rig.RankIn("save.save"));
        _rig.Seconds(0.2);
        Assert.Equal(5, _rig.RankIn("save.save"));
    }

    [Fact]
    public void AWriteThatHadToWaitNeverPutsAnOlderTextOverANewer()
    {
        // The forced writes of 2 and 3 may still be under way or waiting when SaveAll writes 4.
        // The frames afterwards give a late one the chance to do harm.
        Request(2, force: true);
        Request(3, force: true);
        Request(4);
        _saves.SaveAll();
        _rig.Frames(5);

        Assert.Equal((4, 4), (_rig.RankIn("save.save"), _rig.RankIn("save_backup.save")));
    }

    [Fact]
    public void ADamagedMainFileLoadsFromTheBackupAndIsKeptAside()
    {
        Request(8);
        _saves.SaveAll();
        File.WriteAllText(_rig.PathOf("save.save"), "002###torn");

        // The first manager still has rank 8 in its cache, so only a new one has to turn to the
        // files.
        var restarted = _rig.StartManager();
        Assert.True(restarted.Load());
        // Puts the main file right from what the backup held, and keeps the damaged text under
        // another name.
        restarted.SaveAll();

        Assert.Equal(8, _rig.RankIn("save.save"));
        Assert.Equal("002###torn", File.ReadAllText(_rig.PathOf("save.save.unreadable-1")));
    }

    [Fact]
    public void ANewerReleasesSaveStaysInPlaceUntilANewOneIsWrittenAndIsNeverLost()
    {
        // The folder has to be made by hand, as nothing has been saved yet.
        Directory.CreateDirectory(_rig.PathOf(""));
        File.WriteAllText(_rig.PathOf("save.save"), "003###main");
        File.WriteAllText(_rig.PathOf("save_backup.save"), "003###backup");

        Assert.False(_saves.Load());
        // Without a request there is nothing to write, so the file that could not be read must
        // stay where it is.
        _saves.SaveAll();
        Assert.Equal("003###main", File.ReadAllText(_rig.PathOf("save.save")));

        Request(2);
        _saves.SaveAll();
        Assert.Equal(2, _rig.RankIn("save.save"));
        string[] keptAside = Directory.GetFiles(_rig.PathOf(""), "*.unreadable-*");
        // Both old files survive. Their texts are sorted because the order in which a folder lists
        // its files is not fixed.
        Assert.Equal(["003###backup", "003###main"], keptAside.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AFileThatCannotBeWrittenStopsNeitherTheOthersNorLaterWrites()
    {
        // A folder with the name of the backup file makes writing this set fail.
        var obstacle = Directory.CreateDirectory(_rig.PathOf("secret-id_backup.save"));
        Request(2, "secret-id", force: true);
        _rig.Frames(3);
        Request(3, "other");
        Request(4);

        // The result tells of the failure, yet the two other sets are written.
        Assert.False(_saves.SaveAll());
        Assert.Equal((3, 4), (_rig.RankIn("other.save"), _rig.RankIn("save.save")));
        // The name of a set must not get into the log, even when writing it fails.
        Assert.DoesNotContain(_rig.LogLines, line => line.Contains("secret-id"));

        obstacle.Delete();
        // A failed write must not leave its set blocked, so the next request has to get through.
        Request(5, "secret-id", force: true);
        _rig.Frames(3);
        Assert.Equal(5, _rig.RankIn("secret-id.save"));
    }

    [Fact]
    public void NoSetNameLeavesTheFolderOrFallsOnAnotherSetsFiles()
    {
        // Names that would clash with the backup of "x" or the files of the unnamed set, that lead
        // out of the folder, that look escaped already, or that no file can have.
        string[] names = ["x", "x_backup", "save", "save_backup", "../x", "/tmp/x", "%002Fx", "/x", "", "a\0b"];
        Request(100);
        foreach (var (index, name) in names.Index())
        {
            Request(index + 1, name);
        }

        Assert.True(_saves.SaveAll());

        // A tenth request started a write of its own, which may still be under its temporary name.
        _rig.Frames(3);
        var restarted = _rig.StartManager();
        // Ten names and the unnamed set, with a main file and a backup each, make 22 files, all
        // directly in the folder.
        Assert.Equal(2 * (names.Length + 1), Directory.GetFiles(_rig.PathOf("")).Length);
        Assert.Equal(100, restarted.saveData.PlayerInfo.Rank);
        // The query runs only inside the assertion below, one name after the other, so each rank
        // is read before the next Load replaces the record.
        var ranks = names.Select(name => restarted.Load(name) ? restarted.saveData.PlayerInfo.Rank : 0);
        Assert.Equal(Enumerable.Range(1, names.Length), ranks);
    }

    [Fact]
    public void ASaveReadAheadLoadsAsItsFileOnceAndNeverInPlaceOfANewerText()
    {
        var files = new DiskFileStore(_rig.DataFolder);
        Request(7, force: true);
        _saves.SaveAll();
        CSaveFactory2.ReadAhead(files);
        Assert.True(SpinWait.SpinUntil(() => CSaveFactory2.ReadingAhead.IsCompleted, TimeSpan.FromMinutes(1)));
        // There is one text read ahead for two managers. Both must load rank 7, but into records
        // of their own, or a change in one would show in the other.
        CSaveMgr<CSaveFactory2.SaveData>[] restarted = [_rig.StartManager(), _rig.StartManager()];
        Assert.All(restarted, saves => Assert.True(saves.Load()));
        Assert.Equal([7, 7], restarted.Select(saves => saves.saveData.PlayerInfo.Rank));
        Assert.NotSame(restarted[0].saveData, restarted[1].saveData);

        CSaveFactory2.ReadAhead(files);
        Assert.True(SpinWait.SpinUntil(() => CSaveFactory2.ReadingAhead.IsCompleted, TimeSpan.FromMinutes(1)));
        // Now the file changes after it was read ahead, so the 7 is out of date and Load must give
        // the 9.
        Request(9, force: true);
        _saves.SaveAll();
        var again = _rig.StartManager();
        Assert.True(again.Load());
        Assert.Equal(9, again.saveData.PlayerInfo.Rank);
    }

    /// <summary>
    /// Changes the live record and then asks for a save of the unnamed set, or of the named one.
    /// The rank stays in the record, so later requests start from it.
    /// </summary>
    private void Request(int rank, string? set = null, bool force = false)
    {
        _saves.saveData.PlayerInfo.Rank = rank;
        if (set is null)
        {
            _saves.Save(force);
        }
        else
        {
            _saves.Save(set, force);
        }
    }
}
