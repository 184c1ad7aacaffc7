namespace Velorin.Game.Content;

/// <summary>What a package may hold besides a picture, a sound or one of the <see cref="PackageTemplates"/>.</summary>
public static class ContentFormat
{
    public static AssetFormat Instance { get; } = new(
        new Dictionary<string, Type>
        {
            ["chart"] = typeof(CMapAsset),
            ["corrections"] = typeof(CMapCalibrationList),
            ["songs"] = typeof(CSongList),
            ["song pictures"] = typeof(CSongRef),
            ["song packages"] = typeof(CSongPackageList),
            ["tracks"] = typeof(CTrackList),
            ["avatars"] = typeof(CAvatorList),
        },
        PackageTemplates.All);
}
