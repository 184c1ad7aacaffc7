/*
 * Puts a stamp for each of NORMAL, HARD and GIGA on the same spot and hands them to
 * CMP_ResultScreen_LevelShareResult, whose SetUp activates the one that matches the chart.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Builds the share add-on that stamps the shared result with its difficulty, for the difficulties that have a stamp.</summary>
internal static class LevelShareMarkBuilder
{
    public static void Build(Node root, TemplateContent content)
    {
        root.Order = PlayScene.MenuOrder + 100;
        var place = root.Child("Stamp", 800, 462);
        root.Add(new CMP_ResultScreen_LevelShareResult
        {
            NormalGO = Stamp(place, EMapLevelName.NORMAL),
            HardGO = Stamp(place, EMapLevelName.HARD),
            GigaGO = Stamp(place, EMapLevelName.GIGA),
        });
    }

    private static Node Stamp(Node place, EMapLevelName level)
    {
        var color = Theme.Of(level);
        var stamp = place.Child(level.ToString());
        stamp.Angle = -6;
        stamp.Glow("Glow", 0, 0, 250, 64, color.WithAlpha(0.5f));
        stamp.Outline("Line", 0, 0, 250, 64, color);
        stamp.Text("Words", $"{level} CLEAR", 0, 0, 30, color, width: 230).Glow = color.WithAlpha(0.4f);
        // Hidden until SetUp knows the chart's difficulty; for a difficulty without a stamp none
        // is activated, and the result stays unmarked.
        stamp.Active = false;
        return stamp;
    }
}
