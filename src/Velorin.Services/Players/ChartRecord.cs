namespace Velorin.Services.Players;

/// <summary>The best result on one chart, under the one-letter names of the wire.</summary>
internal sealed record ChartRecord(
    [property: JsonPropertyName("i")] string Map,
    [property: JsonPropertyName("s")] int Score,
    [property: JsonPropertyName("p")] int Perfect,
    [property: JsonPropertyName("g")] int Good,
    [property: JsonPropertyName("m")] int Miss,
    [property: JsonPropertyName("c")] int Combo,
    [property: JsonPropertyName("mh")] ChartRecord.PlayModifiers? Modifiers = null)
{
    /// <summary>Whether the unmasked values make sense.</summary>
    public bool IsSound() => this is { Map.Length: > 0 and <= 128, Score: >= 0, Perfect: >= 0, Good: >= 0, Miss: >= 0, Combo: >= 0 }
        && !Map.Any(unit => char.IsControl(unit) || char.IsSurrogate(unit));

    /// <summary>The modifiers in force when the score was made.</summary>
    internal sealed record PlayModifiers(
        [property: JsonPropertyName("p")] int Flags = 0,
        [property: JsonPropertyName("n")] int Narrow = 100,
        [property: JsonPropertyName("a")] int Accel = 0);
}
