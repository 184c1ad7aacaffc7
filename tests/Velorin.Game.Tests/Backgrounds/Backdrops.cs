using Velorin.Game.Backgrounds;

namespace Velorin.Game.Tests.Backgrounds;

/// <summary>Charts of the tests' own, played over one of the backgrounds that content can name.</summary>
internal static class Backdrops
{
    public static CMapAsset Behind(this CMapAsset chart, string template)
    {
        var build = PackageTemplates.All[template];
        chart.m_GPBackground = new Template(template, root => build(root, TemplateContent.Empty));
        return chart;
    }

    /// <summary>A tap on every quarter of a bar, from the second bar to the last.</summary>
    public static string Taps(int bars) => string.Concat(Enumerable.Range(2, bars - 2).Select(bar => $"#{bar:00}:n 0 25 10;n 24 25 10;n 48 25 10;n 72 25 10\n"));
}
