namespace Velorin.Engine.Maths;

/// <summary>The interpolations, steps and rotations that <see cref="MathF"/> lacks. Every interpolation clamps its parameter to 0..1.</summary>
public static class MathX
{
    public const float RadiansPerDegree = MathF.PI / 180;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>How far <paramref name="value"/> lies from one end to the other; 0 when the ends coincide.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>The remainder that is never negative.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The rotation by degrees about z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * RadiansPerDegree, degrees.X * RadiansPerDegree, degrees.Z * RadiansPerDegree);

    /// <summary>The angles that <see cref="Euler"/> turns into this rotation.</summary>
    public static Vector3 ToEuler(Quaternion q) => new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z))) / RadiansPerDegree;

    /// <summary>The rotation that turns +z towards <paramref name="forward"/>; none when that is undefined.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up) =>
        Vector3.Cross(forward, up).LengthSquared() < 1e-12f
            ? Quaternion.Identity
            : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
