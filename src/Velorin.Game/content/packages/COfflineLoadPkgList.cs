namespace Velorin.Game.Content;

/// <summary>The ids of the packages built into the application, which count as present without any download.</summary>
public sealed class COfflineLoadPkgList : CScriptableObject
{
    public const string ResourceName = "OfflineLoadPkgList";

    public List<string> allPackages = [];

    public static COfflineLoadPkgList Instance => field ??=
        Resources.FindArchive(ResourceName)?.Load<COfflineLoadPkgList>(ResourceName, ContentFormat.Instance)
        ?? throw new InvalidDataException($"The built-in resource {ResourceName} is missing.");

    public static bool IsPackageOffline(string name) => Instance.allPackages.Contains(name);
}
