/*
 * Divides drawings over atlas pages and paints each page when its pixels are needed. Arrange sorts
 * the drawings by height and offers each to the pages so far, starting a new page when none takes
 * it. A page fills shelves from left to right and stacks them downwards. A drawing that cannot
 * share gets a page to itself, which Compose hands back unchanged.
 */
namespace Velorin.ContentBuilder.Pictures;

/// <summary>Where drawings go on one page of an atlas. They stand in shelves, so the tallest must come first.</summary>
internal sealed class PagePlan
{
    private const int Side = 2048;
    /// <summary>
    /// A quarter of a page, 1048576 pixels, measured on the cell with its bleed. A 1000 by 1000
    /// drawing has a cell of 1016 by 1016 and may share; at 1010 the cell is 1032 by 1032 and it
    /// stands alone.
    /// </summary>
    private const int LargestSharedArea = Side * Side / 4;

    // Enough for three levels of mipmaps, provided that cells begin on multiples of it.
    private const int Bleed = 8;

    private readonly List<Place> _places = [];
    private readonly List<Shelf> _shelves = [];
    /// <summary>
    /// False once the page belongs to a single drawing, after which TryAdd refuses all others.
    /// </summary>
    private bool _isShared = true;

    public IReadOnlyList<Place> Places => _places;

    public static List<PagePlan> Arrange(IEnumerable<KeyValuePair<string, Drawing>> drawings)
    {
        List<PagePlan> pages = [];
        // Equal heights are ordered by name, so the same drawings give the same plan, and the same
        // cache key, in whatever order they come.
        var tallestFirst = drawings.OrderByDescending(entry => entry.Value.Height).ThenBy(entry => entry.Key, StringComparer.Ordinal);
        foreach (var (name, drawing) in tallestFirst)
        {
            if (!pages.Any(page => page.TryAdd(name, drawing)))
            {
                pages.Add(new PagePlan());
                pages[^1].AddFirst(name, drawing);
            }
        }

        return pages;
    }

    /// <summary>The page as one drawing, no larger than what is on it.</summary>
    public Drawing Compose(Studio studio)
    {
        if (!_isShared)
        {
            return _places[0].Drawing;
        }

        int width = _shelves.Max(shelf => shelf.Used), height = _shelves[^1].Bottom;
        // Covers each drawing's pixels and position, so moving one is enough to have the page
        // painted anew.
        string key = BuildCache.KeyOf([.. _places.Select(place => (place.Drawing.Key, place.Drawing.Width, place.X, place.Y))]);
        return new Drawing(key, width, height, new(width, height), () =>
        {
            var page = new Picture(width, height);
            foreach (var (place, pixels) in _places.Zip(Workshop.Map(_places, place => studio.Pixels(place.Drawing))))
            {
                Painter.Stamp(page, pixels, place.X, place.Y, Bleed);
            }

            return page;
        });
    }

    /// <summary>
    /// Adds the bleed on both sides and rounds up to a multiple of it: 100 pixels need 116 and get
    /// 120, while 112 need exactly 128.
    /// </summary>
    private static int CellFor(int pixels) => (pixels + 3 * Bleed - 1) / Bleed * Bleed;

    private void AddFirst(string name, Drawing drawing)
    {
        if (!TryAdd(name, drawing))
        {
            // Even an empty page refused it: it tiles, or its cell is too wide, too tall or too
            // large in area. It lies at the corner without bleed.
            _isShared = false;
            _places.Add(new Place(name, drawing, 0, 0));
        }
    }

    /// <summary>
    /// A refusal leaves the page as it was, so the caller can go on to the next one.
    /// </summary>
    private bool TryAdd(string name, Drawing drawing)
    {
        int width = CellFor(drawing.Width), height = CellFor(drawing.Height);
        if (!_isShared || drawing.Tiles || width > Side || width * height > LargestSharedArea)
        {
            return false;
        }

        // Only the width is checked. Drawings come tallest first, so a shelf opened earlier is
        // high enough.
        var shelf = _shelves.Find(shelf => shelf.Used + width <= Side);
        if (shelf is null)
        {
            int top = _shelves.Count == 0 ? 0 : _shelves[^1].Bottom;
            if (top + height > Side)
            {
                return false;
            }

            _shelves.Add(shelf = new Shelf(top, top + height));
        }

        // The place skips the bleed at the cell's left and top. As cells are multiples of 8, so
        // are X and Y.
        _places.Add(new Place(name, drawing, shelf.Used + Bleed, shelf.Top + Bleed));
        shelf.Used += width;
        return true;
    }

    /// <summary>A drawing with its top left pixel.</summary>
    public sealed record Place(string Name, Drawing Drawing, int X, int Y);

    private sealed record Shelf(int Top, int Bottom)
    {
        public int Used { get; set; }
    }
}
