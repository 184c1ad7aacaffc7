namespace Velorin.Engine.Assets;

/// <summary>The bundles of one content version, each with its hash and dependencies.</summary>
public sealed class AssetBundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    public Dictionary<string, Entry> Bundles = [];

    /// <summary>The bundles whose names end in a dot and a variant, such as "covers.hd".</summary>
    public IEnumerable<string> BundlesWithVariant => Bundles.Keys.Where(name => name.Contains('.'));

    /// <summary>The SHA-256 hash of the bundle in hexadecimal; empty for an unknown name.</summary>
    public string HashOf(string name) => Bundles.GetValueOrDefault(name)?.Hash ?? "";

    /// <summary>All that a bundle depends on, directly or not.</summary>
    public string[] DependenciesOf(string name)
    {
        List<string> found = [name];
        for (int i = 0; i < found.Count; i++)
        {
            found.AddRange([.. (Bundles.GetValueOrDefault(found[i])?.Dependencies ?? []).Except(found)]);
        }

        return [.. found.Skip(1)];
    }

    /// <summary>One bundle.</summary>
    public sealed class Entry
    {
        public string Hash = "";
        public List<string> Dependencies = [];
    }
}
