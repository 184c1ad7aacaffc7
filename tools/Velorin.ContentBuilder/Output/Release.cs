/*
 * Puts the downloadable bundles in a folder named after a content version and points the version
 * document at it. The version changes only when the manifest does. Bundles are written before the
 * document, so a game that reads a new version finds its files in place. Older versions are
 * removed last, except the one just replaced.
 */
using System.Globalization;

namespace Velorin.ContentBuilder.Output;

/// <summary>Publishes the bundles under a content version, with their manifest and the version document.</summary>
internal static class Release
{
    /// <summary>
    /// Names both the folder and the manifest in it, as in bundles/300/Android/Android.
    /// </summary>
    private const string Platform = "Android";

    /// <summary>
    /// Versions count seconds from here. A later date would give smaller numbers, leaving After to
    /// add one to the previous version until the clock caught up.
    /// </summary>
    private static readonly DateTime Epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static void Publish(string folder, IReadOnlyList<Archive> bundles, string minimumApplication)
    {
        string documentFile = Path.Combine(folder, "version.json"), versions = Path.Combine(folder, "bundles");
        byte[] manifest = ManifestOf(bundles);
        string version = File.Exists(documentFile) ? AssetJson.Read<Document>(File.ReadAllBytes(documentFile)).Version : "0";
        string previous = version;
        // Comparing the manifest is enough, since it holds the name, hash and dependencies of each
        // bundle.
        bool isNew = !OutputFolder.Holds(Path.Combine(versions, version, Platform, Platform), manifest);
        if (isNew)
        {
            // With 500 before and 90000 seconds on the clock this gives 90000; with a clock at 400
            // it gives 501.
            version = After(previous);
        }

        // Done for an unchanged version too, which restores bundles that are missing or altered.
        OutputFolder.Mirror(
            Path.Combine(versions, version, Platform),
            [new(Platform, manifest), .. bundles.Select(bundle => KeyValuePair.Create(bundle.Name, bundle.Bytes))]);
        // The minimum application can change without a new content version.
        OutputFolder.Update(documentFile, AssetJson.Write(new Document(version, minimumApplication)));

        // Games that are running still ask for the version before.
        var all = new DirectoryInfo(versions).GetDirectories();
        // With 100 and 200 on disk and 300 just published after 200, only 100 goes. When nothing
        // is new, nothing is deleted.
        foreach (var stale in all.Where(old => isNew && old.Name != version && old.Name != previous))
        {
            stale.Delete(recursive: true);
        }
    }

    /// <summary>Follows the clock: players cache the manifest by version, so a number may not come again after a clean build.</summary>
    private static string After(string version) =>
        Math.Max(int.Parse(version, CultureInfo.InvariantCulture) + 1, (int)(DateTime.UtcNow - Epoch).TotalSeconds)
            .ToString(CultureInfo.InvariantCulture);

    private static byte[] ManifestOf(IReadOnlyList<Archive> bundles)
    {
        var entries = Workshop.Map(bundles, bundle => (bundle.Name, new AssetBundleManifest.Entry
        {
            Hash = DownloadCache.HashOf(bundle.Bytes),
            Dependencies = [.. bundle.Dependencies],
        }));
        var manifest = new AssetBundleManifest { Bundles = entries.ToDictionary() };
        return ArchiveFiles.Pack([Package.AssetFile(AssetBundleManifest.AssetName, ContentFormat.Instance.Write(manifest))]);
    }

    private sealed record Document(string Version, string Min);
}
