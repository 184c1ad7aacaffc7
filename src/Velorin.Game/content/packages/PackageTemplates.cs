/*
 * Maps the template names that content may use to the builder functions that make them.
 * ContentFormat hands this table to its AssetFormat beside the table of asset kinds, so the
 * templates and the plain assets of a package are described in one place.
 */
namespace Velorin.Game.Content;

/// <summary>Every template that content may name, with the code that builds it.</summary>
public static class PackageTemplates
{
    /// <summary>
    /// Filled once, before its first use. Keys are case-sensitive and must match the names in
    /// content exactly. A repeated key would not throw: the later entry would silently replace the
    /// earlier.
    /// </summary>
    public static IReadOnlyDictionary<string, TemplateBuilder> All { get; } = new Dictionary<string, TemplateBuilder>
    {
        // Loading
        ["SongNameCard"] = SongNameCardBuilder.Build,

        // Avatars

        // Event page
        ["NoEventPage"] = SongSelect.NoEventPageBuilder.Build,
        ["EventTutorial"] = SongSelect.EventTutorialBuilder.Build,

        // Share add-ons

        // Backgrounds
        ["AuroraLine"] = Backgrounds.AuroraLine.Build,
        ["Ballroom"] = Backgrounds.Ballroom.Build,
        ["CometPost"] = Backgrounds.CometPost.Build,
        ["Foundry"] = Backgrounds.Foundry.Build,
        ["GlassKaleidoscope"] = Backgrounds.GlassKaleidoscope.Build,
        ["KiteLetters"] = Backgrounds.KiteLetters.Build,
        ["LanternStreet"] = Backgrounds.LanternStreet.Build,
        ["MothCathedral"] = Backgrounds.MothCathedral.Build,
        ["PaperOrbit"] = Backgrounds.PaperOrbit.Build,
        ["PilgrimRoad"] = Backgrounds.PilgrimRoad.Build,
        ["TidalClock"] = Backgrounds.TidalClock.Build,
        ["Tunnel"] = Backgrounds.Tunnel.Build,

        // Tutorial and calibration
        ["Tutorial"] = TutorialBuilder.Build,
        ["Calibration"] = CalibrationBuilder.Build,
    };
}
