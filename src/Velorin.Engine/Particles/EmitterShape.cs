namespace Velorin.Engine.Particles;

/// <summary>Where particles are born, around the node of their system. The default is the node's own point.</summary>
public readonly struct EmitterShape
{
    private Vector3 Extent { get; init; }

    private Between Radius { get; init; }

    public static EmitterShape Box(float width, float height = 0, float depth = 0) => new() { Extent = new(width, height, depth) };

    /// <summary>Particles leave a round shape away from its centre.</summary>
    public static EmitterShape Ring(float innerRadius, float outerRadius) => new() { Radius = (innerRadius, outerRadius) };

    public static EmitterShape Disc(float radius) => Ring(0, radius);

    internal Vector3 Place(Vector3 heading) => Extent == default
        ? heading * Radius.Draw()
        : Extent * new Vector3(Rng.Value - 0.5f, Rng.Value - 0.5f, Rng.Value - 0.5f);
}
