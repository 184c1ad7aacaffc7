namespace Velorin.Game.Gameplay;

/// <summary>The body of a hold: a wash of colour and arrows that travel with the hold's end. Lengths are units.</summary>
public sealed class HoldPattern(Sprite fill, Sprite arrow) : Renderer(Material.Sprite)
{
    private const float Inset = 4;
    private const float Corner = 16;
    private const float ArrowSpacing = 60;

    /// <summary>The light that a held body gains.</summary>
    private static readonly Color Embers = new(0.7f, 0.3f, 0);

    public float Width { get; set; }

    public float Length { get; set; }

    /// <summary>How far the hold's end is from the line, which the arrows follow while the head stands still.</summary>
    public float Scroll { get; set; }

    public bool IsLit { get; set; }

    /// <summary>The hold's end is in sight; until then the body is open.</summary>
    public bool IsClosed { get; set; }

    protected override void Draw(Batch batch, Color tint)
    {
        batch.Use(SharedMaterial, fill.Texture);
        DrawWash(batch, Vertex.Pack(tint.WithAlpha(tint.A * (IsLit ? 1 : 0.7f))));
        if (IsLit)
        {
            DrawWash(batch, Vertex.Pack(tint * Embers, additive: true));
        }

        batch.Use(SharedMaterial, arrow.Texture);
        var size = arrow.Size * Math.Min(1, Width / 2 / arrow.Size.X);
        var ink = IsLit ? Color.Lerp(tint, Color.White, 0.5f) : tint;
        for (float y = IsLit ? MathX.Repeat(Scroll, ArrowSpacing) : ArrowSpacing; y < Length - HoldNote.HeadHeight; y += ArrowSpacing)
        {
            uint color = Vertex.Pack(ink.WithAlpha(tint.A * (0.85f - 0.7f * y / Length)));
            batch.AddQuad(Node.WorldMatrix, Rect.Around(new(Width / 2, y), size), arrow.Uv, color);
        }
    }

    private void DrawWash(Batch batch, uint color)
    {
        var wash = new Rect(Inset, 0, Width - 2 * Inset, Math.Max(Length - (IsClosed ? Corner : HoldNote.EndHeight), 0));
        var uv = fill.Uv.Grow(-fill.Uv.Width / 4);
        batch.AddQuad(Node.WorldMatrix, wash, uv, color);
        if (IsClosed)
        {
            // The last stretch narrows into the end's cut corners.
            var tip = batch.AddQuad(Node.WorldMatrix, wash with { Y = wash.Top }, uv with { Y = uv.Top, Height = 0 }, color);
            tip[1].Position = Node.ToWorld(new(wash.X + Corner, wash.Top + Corner, 0));
            tip[2].Position = Node.ToWorld(new(wash.Right - Corner, wash.Top + Corner, 0));
        }
    }
}
