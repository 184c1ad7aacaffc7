namespace Velorin.Game.SongSelect;

/// <summary>One tile of the difficulty selector. It glides to its place in the stack, and its frame keeps its thickness.</summary>
public sealed class CFP_LevelTile : Component
{
    private const float Side = 145;
    private const float Thickness = 5;

    private static readonly Color EmptyLine = Theme.Line.WithAlpha(0.7f);

    private Vector3 pos1;
    private float size0 = 1;
    private float size1 = 1;

    public required SpriteRenderer tile { get; init; }

    /// <summary>Four squares of one unit: top, bottom, right and left.</summary>
    public required Node[] Lines { get; init; }

    public void setTarget(Vector3 pos, float size) => (pos1, size1) = (pos, size);

    /// <summary>An empty place keeps the tile's outline, faint, so that it reads as room for a chart rather than as one.</summary>
    public void SetEmpty(bool empty)
    {
        foreach (var line in Lines)
        {
            line.Require<SpriteRenderer>().Color = empty ? EmptyLine : Color.White;
        }
    }

    public void setSize(float s)
    {
        size0 = tile.Node.Scale = s;
        float length = Side * s;
        float edge = (length - Thickness) / 2;
        for (int i = 0; i < Lines.Length; i++)
        {
            float offset = i % 2 == 0 ? edge : -edge;
            Lines[i].XY = i < 2 ? new(0, offset) : new(offset, 0);
            Lines[i].LocalScale = i < 2 ? new(length, Thickness, 1) : new(Thickness, length, 1);
        }
    }

    protected override void OnUpdate()
    {
        Node.LocalPosition = MathX.Lerp(Node.LocalPosition, pos1, Clock.Delta * 20);
        setSize(MathX.Lerp(size0, size1, Clock.Delta * 20));
    }
}
