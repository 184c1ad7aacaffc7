namespace Velorin.Desktop.Profiles;

/// <summary>One player of this computer.</summary>
public sealed class Profile
{
    /// <summary>A secret: it is the password of the player's account.</summary>
    public required string Id { get; init; }

    public required string Name { get; init; }

    /// <summary>How many profiles there were before this one. It gives the player a colour.</summary>
    public int Number { get; init; }

    public HashSet<string> Achievements { get; init; } = [];

    /// <summary>The best score on each board.</summary>
    public Dictionary<string, long> Scores { get; init; } = [];
}
