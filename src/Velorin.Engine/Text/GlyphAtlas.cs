using Velorin.Engine.Rendering;

namespace Velorin.Engine.Text;

/// <summary>The pages on which the fields of all fonts stand in shelves, so that neighbouring labels share a draw call.</summary>
internal static class GlyphAtlas
{
    private const int Side = 2048;
    private const int ShelfStep = 16;

    // For each height of shelf, where the next picture goes.
    private static readonly Dictionary<int, (int X, int Y)> Shelves = [];

    private static Texture? _page;
    private static int _usedHeight;

    /// <summary>The page that the next fields go on: made empty, before any is placed.</summary>
    public static Texture Page => _page ??= NewPage();

    public static Sprite Add(Picture picture)
    {
        int height = (picture.Height / ShelfStep + 1) * ShelfStep;
        if (!Shelves.TryGetValue(height, out var spot) || spot.X + picture.Width > Side)
        {
            spot = (0, OpenShelf(height));
        }

        Shelves[height] = (spot.X + picture.Width + 1, spot.Y);
        _page!.PendingPatches.Enqueue((spot.X, spot.Y, picture));
        return new Sprite(_page, new Rect(spot.X, spot.Y, picture.Width, picture.Height), Vector2.One);
    }

    private static int OpenShelf(int height)
    {
        if (_page is null || _usedHeight + height > Side)
        {
            (_page, _usedHeight) = (NewPage(), 0);
            Shelves.Clear();
        }

        _usedHeight += height;
        return _usedHeight - height;
    }

    private static Texture NewPage() => new(Side, Side, static () => null) { Name = "glyphs", IsGrey = true };
}
