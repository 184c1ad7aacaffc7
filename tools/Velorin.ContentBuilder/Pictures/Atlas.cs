namespace Velorin.ContentBuilder.Pictures;

/// <summary>Drawings packed onto pages: the PNG files, and the sheet that says where each drawing lies.</summary>
internal sealed record Atlas(SpriteSheet Sheet, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>Packs each group onto pages of its own, which are named after it.</summary>
    public static Atlas Pack(Studio studio, IEnumerable<(string Name, Dictionary<string, Drawing> Drawings)> groups)
    {
        var pages = groups
            .SelectMany(group => PagePlan.Arrange(group.Drawings).Select((plan, index) => (File: $"{group.Name}-{index}.png", Plan: plan)))
            .Select(page => (page.File, page.Plan.Places, Drawing: page.Plan.Compose(studio)))
            .ToList();

        var regions = new SortedDictionary<string, SpriteSheet.Region>(StringComparer.Ordinal);
        foreach (var (index, page) in pages.Index())
        {
            foreach (var (name, drawing, x, y) in page.Places)
            {
                regions[name] = new(index, x, y, drawing.Width, drawing.Height, drawing.Size, drawing.Pivot, drawing.Border);
            }
        }

        return new Atlas(
            new SpriteSheet([.. pages.Select(page => new SpriteSheet.Page(page.File, page.Drawing.Width, page.Drawing.Height))], regions),
            Workshop.Map(pages, page => (page.File, studio.Png(page.Drawing))).ToDictionary());
    }
}
