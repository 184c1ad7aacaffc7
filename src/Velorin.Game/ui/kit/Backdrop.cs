namespace Velorin.Game.UI;

/// <summary>The sky behind a screen: a glow in the dark, hexagons that swell out of it, and motes that drift upwards.</summary>
public sealed class Backdrop() : Renderer(Material.Sprite)
{
    private const int RingCount = 9;
    private const int MoteCount = 70;

    // The noise breaks up the bands that a dark gradient shows in eight bits.
    private static readonly Shader SkyShader = new("Sky", """
        uniform vec4 _Edge;
        uniform vec4 _Heart;
        void main()
        {
            float glow = max(0.0, 1.0 - dot(vUv, vUv));
            float noise = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
            fragColor = vec4(mix(_Edge.rgb, _Heart.rgb, glow * glow) + (noise - 0.5) / 255.0, 1.0) * vColor;
        }
        """);

    private readonly Material _sky = new(SkyShader);
    private readonly Sprite _mote = Resources.Sprite("ui/disc");

    /// <summary>The colour at the middle of the glow.</summary>
    public Color Heart { get; set; } = Theme.Dusk;

    /// <summary>Where the glow and the rings are centred, in units.</summary>
    public Vector2 Focus { get; set; } = new(0, 60);

    protected override void Draw(Batch batch, Color tint)
    {
        var screen = Rect.Around(Vector2.Zero, Theme.ScreenSize);
        var reach = new Vector2(1350, 950);
        _sky.Blend = tint.A < 1 ? Blend.Normal : Blend.Opaque;
        _sky.Set("_Edge", Theme.Night);
        _sky.Set("_Heart", Heart);
        batch.Use(_sky);
        batch.AddQuad(Node.WorldMatrix, screen, Rect.At((screen.Min - Focus) / reach, screen.Size / reach), Vertex.Pack(tint));

        batch.Use(Material.Flat);
        for (int i = 0; i < RingCount; i++)
        {
            float age = (float)((Clock.Time * 0.012 + (double)i / RingCount) % 1);
            var light = Color.Lerp(Heart, Theme.Sky, 0.25f) with { A = 0.26f * MathF.Sin(age * MathF.PI * 0.85f) * tint.A };
            DrawHexagon(batch, 60 * MathF.Pow(24, age), 0.5f - age * 0.9f, 1.5f + 5 * age * age, Vertex.Pack(light, additive: true));
        }

        batch.Use(Material.Sprite, _mote.Texture);
        for (int i = 0; i < MoteCount; i++)
        {
            var (across, start, nearness) = (Scatter(i, 12.9898f), Scatter(i, 78.233f), MathF.Pow(Scatter(i, 37.719f), 2));
            float height = (float)((start + Clock.Time * (0.003 + 0.012 * nearness)) % 1);
            float twinkle = 0.75f + 0.25f * MathF.Sin((float)(Clock.Time % 1000) * 1.3f + i);
            var light = Theme.Text.WithAlpha((0.12f + 0.35f * nearness) * twinkle * MathF.Sin(height * MathF.PI) * tint.A);
            var area = Rect.Around(screen.Min + new Vector2(across, height) * screen.Size, new(2.5f + 3 * nearness));
            batch.AddQuad(Node.WorldMatrix, area, _mote.Uv, Vertex.Pack(light, additive: true));
        }
    }

    private static float Scatter(int index, float seed) => MathX.Repeat(MathF.Sin((index + 1) * seed) * 4375.85f, 1);

    // Two strips that fade from the line outwards, which smooths it without a texture.
    private void DrawHexagon(Batch batch, float radius, float angle, float halfWidth, uint color)
    {
        for (int side = 0; side < 6; side++)
        {
            var corners = batch.Add(6, [0, 1, 4, 0, 4, 3, 1, 2, 5, 1, 5, 4]);
            for (int i = 0; i < 6; i++)
            {
                var (y, x) = MathF.SinCos(angle + (side + i / 3) * MathF.Tau / 6);
                var point = Focus + new Vector2(x, y) * (radius + (i % 3 - 1) * halfWidth);
                corners[i] = new Vertex(Node.ToWorld(new(point, 0)), default, i % 3 == 1 ? color : 0);
            }
        }
    }
}
