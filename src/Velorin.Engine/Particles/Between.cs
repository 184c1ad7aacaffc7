namespace Velorin.Engine.Particles;

/// <summary>A number drawn anew for each particle. Written as one number or as a tuple: <c>Size = (4, 12)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}
