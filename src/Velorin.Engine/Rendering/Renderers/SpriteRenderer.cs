namespace Velorin.Engine.Rendering;

/// <summary>Draws a sprite at its own size or another; the borders of a nine-slice keep theirs.</summary>
public class SpriteRenderer() : Renderer(Material.Sprite)
{
    public Sprite? Sprite { get; set; }

    /// <summary>In units; null is the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point that sits on the node, from (0, 0) to (1, 1); null is the sprite's own.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Mirrors the picture about the node, without mirroring its children.</summary>
    public bool FlipX { get; set; }

    /// <summary>Multiplies the colour from corner to corner.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>The share of the picture that is shown, for bars and wipes.</summary>
    public Rect Crop { get; set; } = Rect.Unit;

    /// <summary>The share of a full turn that is shown, clockwise from the top, for dials.</summary>
    public float Sweep { get; set; } = 1;

    /// <summary>The rectangle drawn, in the node's coordinates.</summary>
    public virtual Rect Bounds
    {
        get
        {
            var size = Size ?? Sprite?.Size ?? default;
            return Rect.At(-(Pivot ?? Sprite?.Pivot ?? default) * size, size);
        }
    }

    /// <summary>
    /// Whether this hides all that the camera shows on the screen: a sprite without a pixel that lets anything through, drawn
    /// whole, unfaded and plainly over the camera's whole view.
    /// </summary>
    public bool HidesView(Camera camera)
    {
        var state = Inherited.Of(Node);
        if (!IsRunning || !Node.IsLive || Sprite is not { IsOpaque: true } || Color.A < 1 || state.Opacity < 1
            || state.Clip is not null || !camera.Sees(state.Layer) || Additive || Gradient is not null || Crop != Rect.Unit || Sweep < 1
            || SharedMaterial is not { Shader: var shader, Blend: Blend.Normal or Blend.Opaque } || shader != Shader.Sprite)
        {
            return false;
        }

        // Far less than a pixel: a picture that fits the view exactly still hides it, whatever its corners round to.
        const float Rounding = 1e-4f;

        // Each corner of the view must lie inside the picture's four corners as the camera sees them, taken round in one turn.
        var bounds = Bounds;
        var screen = camera.PixelRect;
        var toView = Node.WorldMatrix * camera.ViewProjection(screen.Width / screen.Height);
        Span<Vector2> corners = stackalloc Vector2[4];
        ReadOnlySpan<Vector2> local = [bounds.Min, new(bounds.Right, bounds.Y), bounds.Max, new(bounds.X, bounds.Top)];
        for (int i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector3(local[i], 0), toView);
            if (clip.W <= 0)
            {
                return false;
            }

            corners[i] = new Vector2(clip.X, clip.Y) / clip.W;
        }

        float turn = MathF.Sign(Cross(corners[1] - corners[0], corners[2] - corners[1]));
        foreach (var point in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
        {
            for (int i = 0; i < 4; i++)
            {
                if (turn == 0 || Cross(corners[(i + 1) % 4] - corners[i], point - corners[i]) * turn < -Rounding)
                {
                    return false;
                }
            }
        }

        return true;

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }

    protected internal override void Draw(Batch batch, Color tint)
    {
        var bounds = Bounds;
        if (Sprite is not { } sprite || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        batch.Use(SharedMaterial, sprite.Texture);
        if (Sweep < 1)
        {
            DrawFan(batch, bounds, sprite.Uv, Vertex.Pack(tint, Additive));
        }
        else if (sprite.Border != default && bounds.Size != sprite.Size)
        {
            DrawSliced(batch, sprite, bounds, tint);
        }
        else
        {
            DrawCell(batch, bounds, sprite.Uv, bounds, tint);
        }
    }

    private static Rect Part(Rect whole, Rect share) => Rect.At(whole.Min + share.Min * whole.Size, share.Size * whole.Size);

    private void DrawSliced(Batch batch, Sprite sprite, Rect bounds, Color tint)
    {
        var border = sprite.Border;
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));

        // Borders that do not fit shrink alike on both axes, so that corners keep their shape.
        var room = bounds.Size / Vector2.Max(border.Total, new(1e-3f));
        float fit = MathF.Min(1, MathF.Min(room.X, room.Y));
        var (uv, uvPerUnit) = (sprite.Uv, sprite.Uv.Size / sprite.Size);
        ReadOnlySpan<Vector2> at = [bounds.Min, bounds.Min + low * fit, bounds.Max - high * fit, bounds.Max];
        ReadOnlySpan<Vector2> uvAt = [uv.Min, uv.Min + low * uvPerUnit, uv.Max - high * uvPerUnit, uv.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                DrawCell(batch, Cell(at, column, row), Cell(uvAt, column, row), bounds, tint);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
    }

    private void DrawCell(Batch batch, Rect cell, Rect uv, Rect bounds, Color tint)
    {
        if (Crop != Rect.Unit)
        {
            var shown = cell.Intersect(Part(bounds, Crop));
            (cell, uv) = (shown, Part(uv, Rect.At((shown.Min - cell.Min) / cell.Size, shown.Size / cell.Size)));
        }

        if (cell.Width <= 0 || cell.Height <= 0)
        {
            return;
        }

        var area = FlipX ? cell with { X = -cell.X, Width = -cell.Width } : cell;
        var corners = batch.AddQuad(Node.WorldMatrix, area, uv, Vertex.Pack(tint, Additive));
        if (Gradient is { } gradient)
        {
            ReadOnlySpan<Vector2> points = [cell.Min, new(cell.X, cell.Top), cell.Max, new(cell.Right, cell.Y)];
            for (int i = 0; i < 4; i++)
            {
                corners[i].Color = Vertex.Pack(tint * gradient.At((points[i] - bounds.Min) / bounds.Size), Additive);
            }
        }
    }

    private void DrawFan(Batch batch, Rect bounds, Rect uv, uint color)
    {
        for (float turn = 0; turn < Sweep; turn += 0.125f)
        {
            var triangle = batch.Add(3, [0, 1, 2]);
            triangle[0] = At(Vector2.Zero);
            triangle[1] = At(Rim(turn));
            triangle[2] = At(Rim(MathF.Min(turn + 0.125f, Sweep)));
        }

        Vertex At(Vector2 offset) => new(Node.ToWorld(new(bounds.Center + offset * bounds.Size, 0)), uv.Center + offset * uv.Size, color);

        static Vector2 Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
