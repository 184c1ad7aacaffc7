namespace Velorin.Engine.Text;

/// <summary>The glyphs that a frame is about to draw without their fields, each once, in the order in which they were met.</summary>
internal sealed class UnmadeGlyphs
{
    private readonly List<Glyph> _order = [];
    private readonly HashSet<Glyph> _met = [];

    public void Add(Glyph glyph)
    {
        if (_met.Add(glyph))
        {
            _order.Add(glyph);
        }
    }

    /// <summary>Makes their fields side by side, and places them on the glyph page in order.</summary>
    public void MakeAll()
    {
        if (_order.Count > 0)
        {
            _order.ForEach(static glyph => glyph.BeginField());
            _order.ForEach(static glyph => _ = glyph.Field);
            _order.Clear();
            _met.Clear();
        }
    }
}
