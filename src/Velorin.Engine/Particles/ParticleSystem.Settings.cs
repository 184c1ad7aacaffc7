using Velorin.Engine.Animation;
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Particles;

// What is emitted, and when.
public sealed partial class ParticleSystem
{
    /// <summary>The most particles alive at once; further ones are not born.</summary>
    public int Capacity { get; init; } = 128;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once, by seconds into each round.</summary>
    public (float Time, int Count)[] Bursts { get; init; } = [];

    /// <summary>The length of a round in seconds. Without <see cref="Loop"/> the emission ends with the first.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    /// <summary>Starts as if it had been playing for one lifetime already.</summary>
    public bool Prewarm { get; init; }

    /// <summary>When false the system plays on and emits nothing by itself.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>0 freezes the system.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Particles stay behind when the node moves, and the node's scale stretches only the shape they are born in.</summary>
    public bool WorldSpace { get; init; }

    public EmitterShape Shape { get; set; }

    /// <summary>The heading in degrees: 0 is to the right and 90 up.</summary>
    public Between Direction { get; set; } = (0, 360);

    public Between Speed { get; set; }

    /// <summary>A velocity that every particle starts with, besides its own.</summary>
    public Vector3 Drift { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>How fast particles slow down: at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; set; }

    public Between Lifetime { get; set; } = 1;

    /// <summary>The width in units; the height follows the sprite.</summary>
    public Between Size { get; set; } = 16;

    public Between Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Above 0, particles point along their path and are longer by the distance of that many seconds.</summary>
    public float Streak { get; set; }

    public Sprite Sprite { get; set; } = Sprite.White;

    /// <summary>The colour at birth; with <see cref="OtherColor"/>, a random blend of the two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color? OtherColor { get; set; }

    /// <summary>This and the next two are factors over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; } = FadeOut;

    public Keyframes<Color>? ColorOverLife { get; set; }

    public static Curve FadeOut { get; } = new((0.4f, 1), (1, 0));

    public static Curve FadeInAndOut { get; } = new((0, 0), (0.2f, 1), (0.6f, 1), (1, 0));
}
