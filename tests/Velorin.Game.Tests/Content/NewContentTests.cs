/*
 * Publishes a new content version while a game runs on the old one, and checks that the changed
 * cover arrives after a return to the title. The test copies the server folder, starts the game on
 * the copy, and lets Publish build the next version from the one the game holds. Going to the
 * background and back then brings up the question about new data. Publish works from the inside
 * out: first the bundle, then its hash in the manifest, and the version file last.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velorin.Game.Content.AssetBundles;

namespace Velorin.Game.Tests.Content;

/// <summary>A content version published while the game runs.</summary>
public sealed class NewContentTests : IDisposable
{
    private const string Cover = "_cover_ember";

    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AChangedCoverArrivesWithTheNextContentVersionWithoutARestart()
    {
        string server = Path.Combine(_content.Path, "server");
        // Publishing writes into this folder, so it works on a copy and leaves the shared content
        // as it is.
        CopyFolder(Path.Combine(Resources.FindContentFolder(), "server"), server);
        using var game = new Scenario(services: options => options with { ContentDirectory = _content.Path }).OpenTitle().EnterSongSelection();
        string oldHash = AssetBundleManager.m_AssetBundleManifest!.HashOf(Cover);
        string newHash = Publish(server, CGlobalMgr.AssetBundleManagerUI.versionCode, takeCoverOf: "_cover_kite");

        game.Step(120);
        FrameLoop.SetInBackground(true);
        FrameLoop.SetInBackground(false);
        game.Answer("_mess_newdata", "Yes");
        game.WaitForScene(SceneNames.Title);
        game.EnterSongSelection();

        // Had the hash stayed the same, the checks below would hold for the old cover too.
        Assert.NotEqual(oldHash, newHash);
        Assert.Equal(newHash, AssetBundleManager.m_AssetBundleManifest!.HashOf(Cover));
        Assert.True(CGlobalMgr.AssetBundleManagerUI.isCached(Cover));
        string downloaded = $"/{CGlobalMgr.AssetBundleManagerUI.versionCode}/Android/{Cover}";
        Assert.Contains(game.Network.Paths, path => path.EndsWith(downloaded));
    }

    /// <summary>Publishes the next version, in which one cover has the picture of another; returns that cover's new hash.</summary>
    private static string Publish(string server, string version, string takeCoverOf)
    {
        // Versions are whole numbers, so "7" is followed by "8"; other text throws.
        string next = $"{int.Parse(version, CultureInfo.InvariantCulture) + 1}";
        string from = Path.Combine(server, "bundles", version, "Android");
        string to = Path.Combine(server, "bundles", next, "Android");
        CopyFolder(from, to);

        // The bundle keeps its own name inside, so the changed cover is the other cover's picture under this one's name.
        using (var source = ZipFile.OpenRead(Path.Combine(from, takeCoverOf)))
        using (var target = ZipFile.Open(Path.Combine(to, Cover), ZipArchiveMode.Update))
        {
            var page = target.GetEntry("page-0.png")!;
            // Creating an entry does not replace one of the same name, so the old page has to go
            // first.
            page.Delete();
            using var written = target.CreateEntry("page-0.png").Open();
            using var read = source.GetEntry("page-0.png")!.Open();
            read.CopyTo(written);
        }

        // Hashed after the block above, because an archive opened for update is written back when
        // it is disposed.
        string hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(to, Cover))));
        string manifestPath = Path.Combine(to, "Android");
        using (var manifest = ZipFile.Open(manifestPath, ZipArchiveMode.Update))
        {
            var entry = manifest.GetEntry("AssetBundleManifest.json")!;
            JsonNode document;
            // The stream has to be closed before the entry can be deleted.
            using (var read = entry.Open())
            {
                document = JsonNode.Parse(read)!;
            }

            document["Bundles"]![Cover]!["Hash"] = hash;
            entry.Delete();
            using var written = manifest.CreateEntry("AssetBundleManifest.json").Open();
            JsonSerializer.Serialize(written, document);
        }

        // Written last, when everything the new version number points to is in place.
        File.WriteAllText(Path.Combine(server, "version.json"), $$"""{"version":"{{next}}","min":"1.0.0"}""");
        return hash;
    }

    /// <summary>
    /// Folders without files are not copied, and a target file that already exists makes the copy
    /// throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
