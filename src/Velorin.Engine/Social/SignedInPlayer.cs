namespace Velorin.Engine.Social;

/// <summary>A player of the platform's game service.</summary>
/// <remarks>Not a record, whose generated text form would print the id into any log it reached.</remarks>
public sealed class SignedInPlayer(string id, string name)
{
    /// <summary>A secret: whoever knows it can log in to this player's account. Show <see cref="Mask"/> of it.</summary>
    public string Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>As much of an id as may be shown: its last four characters.</summary>
    public static string Mask(string id) => "****" + id[Math.Max(id.Length - 4, 0)..];
}
