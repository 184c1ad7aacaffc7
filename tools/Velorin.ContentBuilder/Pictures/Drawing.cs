namespace Velorin.ContentBuilder.Pictures;

/// <summary>A picture whose measures are known, but which is painted only when the cache lacks it.</summary>
/// <param name="Key">Differs whenever the pixels would.</param>
/// <param name="Width">In pixels.</param>
/// <param name="Height">In pixels.</param>
/// <param name="Size">In units.</param>
/// <param name="Paint">Makes the pixels.</param>
internal sealed record Drawing(string Key, int Width, int Height, Vector2 Size, Func<Picture> Paint)
{
    public Vector2 Pivot { get; init; } = new(0.5f);

    public Edges Border { get; init; }

    /// <summary>Whether it must be a whole texture, so that it can be repeated.</summary>
    public bool Tiles { get; init; }

    /// <summary>Whether it may go on a grey page if it is white throughout, rather than stay with the art in colour.</summary>
    public bool MayBeGrey { get; init; } = true;

    /// <summary>
    /// Whether a screen draws it at its size in pixels, or larger: then it goes on pages of its own, since a page keeps its
    /// sharpest level while any drawing on it is drawn that large, and the art that is drawn smaller can do without it.
    /// </summary>
    public bool AtSize { get; init; }
}
