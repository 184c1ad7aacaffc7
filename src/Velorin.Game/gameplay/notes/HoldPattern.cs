namespace Velorin.Game.Gameplay;

/// <summary>The body of a hold: a wash of colour and arrows that travel with the hold's end. Lengths are units.</summary>
public sealed class HoldPattern(Sprite fill, Sprite arrow) : Renderer(Material.Sprite)
{
    private const float Inset = 4;
    private const float Corner = 16;
    private const float ArrowSpacing = 60;

    /// <summary>Held, the body turns from orange towards gold.</summary>
    private static readonly Color LitTint = new(1, 1.25f, 1.1f);

    public float Width { get; set; }

    public float Length { get; set; }

    /// <summary>How far the hold's end is from the line, which the arrows follow while the head stands still.</summary>
    public float Scroll { get; set; }

    public bool IsLit { get; set; }

    protected override void Draw(Batch batch, Color tint)
    {
        batch.Use(SharedMaterial, fill.Texture);
        tint = IsLit ? tint * LitTint : tint.WithAlpha(tint.A * 0.7f);
        var wash = new Rect(Inset, 0, Width - 2 * Inset, Math.Max(Length - Corner, 0));
        var uv = fill.Uv.Grow(-fill.Uv.Width / 4);
        batch.AddQuad(Node.WorldMatrix, wash, uv, Vertex.Pack(tint));

        // The last stretch narrows into the end's cut corners.
        var tip = batch.AddQuad(Node.WorldMatrix, wash with { Y = wash.Top, Height = Corner }, uv with { Y = uv.Top, Height = 0 }, Vertex.Pack(tint));
        tip[1].Position = Node.ToWorld(new(wash.X + Corner, wash.Top + Corner, 0));
        tip[2].Position = Node.ToWorld(new(wash.Right - Corner, wash.Top + Corner, 0));

        batch.Use(SharedMaterial, arrow.Texture);
        var size = arrow.Size * Math.Min(1, Width / 2 / arrow.Size.X);
        float first = IsLit ? MathX.Repeat(Scroll, ArrowSpacing) : ArrowSpacing;
        for (float y = first; y < Length - HoldNote.HeadHeight; y += ArrowSpacing)
        {
            var color = tint.WithAlpha(tint.A * (1 - 0.75f * y / Length));
            batch.AddQuad(Node.WorldMatrix, Rect.Around(new(Width / 2, y), size), arrow.Uv, Vertex.Pack(color));
        }
    }
}
