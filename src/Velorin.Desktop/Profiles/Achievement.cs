namespace Velorin.Desktop.Profiles;

/// <summary>How an achievement is shown. Its texts are by language, and its <paramref name="Tier"/> runs from 1 to 4.</summary>
public sealed record Achievement(string Id, string Icon, int Tier, Dictionary<string, string> Name, Dictionary<string, string> Description);
