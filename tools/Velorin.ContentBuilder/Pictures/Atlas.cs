namespace Velorin.ContentBuilder.Pictures;

/// <summary>Drawings packed onto pages: the PNG files, and the sheet that says where each drawing lies.</summary>
internal sealed record Atlas(SpriteSheet Sheet, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>
    /// Packs each group onto pages of its own, which are named after it: first those in colour, then grey ones for its drawings
    /// that are white throughout, which take a quarter of the memory on a device. Drawings that are drawn at their size go on
    /// pages apart from the rest.
    /// </summary>
    public static Atlas Pack(Studio studio, IEnumerable<(string Name, Dictionary<string, Drawing> Drawings)> groups)
    {
        var pages = groups
            .SelectMany(group => Arrange(studio, group.Drawings).Select((page, index) => (File: $"{group.Name}-{index}.png", page.Plan, page.IsGrey)))
            .Select(page => (page.File, page.Plan.Places, page.IsGrey, Drawing: page.Plan.Compose(studio)))
            .ToList();

        var regions = new SortedDictionary<string, SpriteSheet.Region>(StringComparer.Ordinal);
        foreach (var (index, page) in pages.Index())
        {
            foreach (var (name, drawing, x, y) in page.Places)
            {
                regions[name] = new(index, x, y, drawing.Width, drawing.Height, drawing.Size, drawing.Pivot, drawing.Border, page.IsGrey ? false : studio.IsOpaque(drawing));
            }
        }

        return new Atlas(
            new SpriteSheet([.. pages.Select(page => new SpriteSheet.Page(page.File, page.Drawing.Width, page.Drawing.Height, page.IsGrey))], regions),
            Workshop.Map(pages, page => (page.File, page.IsGrey ? studio.GreyPng(page.Drawing) : studio.Png(page.Drawing))).ToDictionary());
    }

    private static IEnumerable<(PagePlan Plan, bool IsGrey)> Arrange(Studio studio, Dictionary<string, Drawing> drawings)
    {
        var isWhite = Workshop.Map(drawings, drawing => (drawing.Key, drawing.Value.MayBeGrey && studio.IsWhite(drawing.Value))).ToDictionary();

        // The plain square draws rectangles in the same batches as the art in colour, where there is any.
        if (isWhite.ContainsValue(false))
        {
            foreach (var (name, drawing) in drawings.Where(drawing => ReferenceEquals(drawing.Value, Studio.White)))
            {
                isWhite[name] = false;
            }
        }

        // Each drawing in colour keeps the company that it has on the pages of the whole group, where the drawings that a screen
        // shows together tend to lie, so that no screen needs more of those pages than it would without the grey ones.
        // Drawings drawn at their size follow on pages of their own, so that the pages of the art drawn smaller can let their
        // sharpest level go.
        var colour = PagePlan.Arrange(drawings).SelectMany(plan => PagePlan.Arrange(plan.Places
            .Where(place => !isWhite[place.Name] && !place.Drawing.AtSize)
            .Select(place => KeyValuePair.Create(place.Name, place.Drawing))));
        return [
            .. colour.Select(plan => (plan, false)),
            .. Pages(isGrey: false, atSize: true),
            .. Pages(isGrey: true, atSize: false),
            .. Pages(isGrey: true, atSize: true)];

        IEnumerable<(PagePlan, bool)> Pages(bool isGrey, bool atSize) => PagePlan
            .Arrange(drawings.Where(drawing => isWhite[drawing.Key] == isGrey && drawing.Value.AtSize == atSize))
            .Select(plan => (plan, isGrey));
    }
}
