namespace Velorin.Game.Content;

/// <summary>Every template that content may name, with the code that builds it.</summary>
public static class PackageTemplates
{
    public static IReadOnlyDictionary<string, TemplateBuilder> All { get; } = new Dictionary<string, TemplateBuilder>
    {
        // Loading
        ["SongNameCard"] = SongNameCardBuilder.Build,

        // Avatars

        // Event page

        // Share add-ons

        // Backgrounds

        // Tutorial and calibration
        ["Tutorial"] = TutorialBuilder.Build,
        ["Calibration"] = CalibrationBuilder.Build,
    };
}
