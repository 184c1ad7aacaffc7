/*
 * Checks that preferences outlast the process that wrote them, that unreadable preference files
 * are renamed rather than lost, and that a file store refuses paths outside its folder. Each test
 * works in its own TempFolder, and starting an EngineRig on that folder is what loads the
 * preferences, so files must be in place before the rig is made.
 */
using Velorin.Testing.Isolation;

namespace Velorin.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PreferencesSurviveARestart()
    {
        // The static lambda can capture nothing, so the folder is handed over as an argument.
        FreshProcess.Run(_folder.Path, static folder =>
        {
            using var first = new EngineRig(folder);
            Preferences.Set("speed", 1.3f);
            Preferences.Set("name", "音");
        });

        using var second = new EngineRig(_folder.Path);
        // "name" holds text that is no number, so GetInt falls back to the given 4.
        Assert.Equal((1.3f, "音", 4), (Preferences.GetFloat("speed"), Preferences.GetString("name"), Preferences.GetInt("name", 4)));
    }

    [Theory]
    [InlineData("{\"speed\": \"2\", ")]
    [InlineData("[1]")]
    public void DamagedPreferencesAreSetAside(string text)
    {
        File.WriteAllText(Path.Combine(_folder.Path, Preferences.FileName), text);

        using var rig = new EngineRig(_folder.Path);

        Assert.False(Preferences.Has("speed"));
        Assert.Equal([Preferences.FileName + ".damaged-1"], App.Files.List(""));
    }

    [Fact]
    public void EachDamagedPreferencesFileIsKept()
    {
        string file = Path.Combine(_folder.Path, Preferences.FileName);
        // Each round damages the file, and the start that follows moves it to the next free
        // number. Set then leaves a good file, which the second round overwrites.
        foreach (string damage in new[] { "{\"first\": ", "{\"second\": " })
        {
            File.WriteAllText(file, damage);
            FreshProcess.Run(_folder.Path, static folder =>
            {
                using var rig = new EngineRig(folder);
                Preferences.Set("speed", 1.1f);
            });
        }

        using var last = new EngineRig(_folder.Path);
        Assert.Equal(1.1f, Preferences.GetFloat("speed"));
        string[] kept = [.. new[] { 1, 2 }.Select(n => File.ReadAllText($"{file}.damaged-{n}"))];
        Assert.Equal(["{\"first\": ", "{\"second\": "], kept);
    }

    [Fact]
    public void NoPathLeavesTheFolder()
    {
        var files = new DiskFileStore(Path.Combine(_folder.Path, "data"));

        // "../data2/x" begins with the store's own folder name, so comparing paths as plain text
        // would let it through.
        Assert.All(["../x", "a/../../x", "../data2/x", "/tmp/x"], path => Assert.Throws<IOException>(() => files.Write(path, [1])));
    }
}
