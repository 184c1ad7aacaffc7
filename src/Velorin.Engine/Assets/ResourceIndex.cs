namespace Velorin.Engine.Assets;

/// <summary>
/// The table of contents of the built-in resources: each name with its file. Going through it keeps names case-sensitive on
/// every file system.
/// </summary>
public sealed record ResourceIndex(
    SpriteSheet Art,
    IReadOnlyDictionary<string, string> Sounds,
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlyDictionary<string, string> Archives)
{
    public const string FileName = "index.json";
}
