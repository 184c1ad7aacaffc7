namespace Velorin.Engine.Particles;

/// <summary>One living particle, in the space of its system. Times are seconds and angles degrees.</summary>
public record struct Particle(
    Vector3 Position, Vector3 Velocity, float Lifetime, float Size, float Angle, float Spin, Color Color, float Age = 0);
