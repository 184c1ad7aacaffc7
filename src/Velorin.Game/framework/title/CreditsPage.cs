/*
 * Lays out the credits as one panel with two columns under a heading. Build puts the makers and
 * the fonts on the left and the libraries on the right. Both lists go through List, which draws a
 * heading, a rule and one row for each entry. Headings are given as text keys, while names and
 * licences are finished text that is shown as it stands.
 */
namespace Velorin.Game.Framework;

/// <summary>Builds the credits: the makers, and the fonts and libraries with their licences.</summary>
internal static class CreditsPage
{
    /// <summary>
    /// Half of this is 330, so lists centred at -390 and 390 stay inside the panel, which is 1600
    /// wide, and leave a gap of 120 between them.
    /// </summary>
    private const float ColumnWidth = 660;
    private const float LinePitch = 50;

    private static readonly (string Name, string Licence)[] Fonts =
    [
        ("Play", "SIL Open Font License 1.1"),
        ("Noto Sans CJK", "SIL Open Font License 1.1"),
    ];

    private static readonly (string Name, string Licence)[] Libraries =
    [
        (".NET and ASP.NET Core", "MIT"),
        ("SDL", "zlib"),
        ("SDL3-CS", "MIT"),
        ("Silk.NET", "MIT"),
        ("Skia", "BSD 3-Clause"),
        ("SkiaSharp and Svg.Skia", "MIT"),
        ("NVorbis and OggVorbisEncoder", "MIT"),
        ("Aether.Physics2D", "Ms-PL"),
        ("FftSharp", "MIT"),
        ("Microsoft.Data.Sqlite", "MIT"),
        ("SQLitePCLRaw", "Apache 2.0"),
        ("SQLite", "Public domain"),
    ];

    public static void Build(Node page)
    {
        page.Caption("Heading", "_title_credits", 0, 464, 60).Glow = Theme.Accent.WithAlpha(0.5f);
        var panel = page.Panel("Panel", 0, -40, 1600, 820, opacity: 0.93f);

        var left = panel.Child("Makers", -390);
        left.Sprite("Logo", "title/logo", 0, 280, 700, 175);
        left.Caption("Role", "_credits_game", 0, 150, 26, Theme.Accent).Tracking = 0.15f;
        left.Caption("Team", "_credits_team", 0, 92, 48);
        left.Caption("Thanks", "_credits_thanks", 0, 10, 30, Theme.Violet, bold: false);
        List(left.Child("Fonts", 0, -180), "_credits_fonts", Fonts);
        List(panel.Child("Libraries", 390, 320), "_credits_libraries", Libraries);
    }

    private static void List(Node list, string headingKey, (string Name, string Licence)[] entries)
    {
        const float edge = ColumnWidth / 2;
        list.Caption("Heading", headingKey, -edge, 0, 26, Theme.Accent, TextAlign.Left).Tracking = 0.15f;
        list.Block("Line", 0, -30, ColumnWidth, 2, Theme.Line);
        foreach (var (index, (name, licence)) in entries.Index())
        {
            // Rows start 70 below the list's heading and step down by 50. The twelfth library,
            // index 11, lies at -620 in its list, which is -300 in the panel.
            float y = -70 - index * LinePitch;
            list.Text("Name", name, -edge, y, 30, align: TextAlign.Left, bold: false);
            list.Text("Licence", licence, edge, y, 26, Theme.Muted, TextAlign.Right, bold: false);
        }
    }
}
