namespace Velorin.Engine.Hosting;

/// <summary>Uniform random numbers from the host. Not for secrets.</summary>
public static class Rng
{
    /// <summary>From 0 to 1.</summary>
    public static float Value => App.Host.Random.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to but without <paramref name="limit"/>; an empty range gives its start.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : App.Host.Random.Next(min, limit);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
