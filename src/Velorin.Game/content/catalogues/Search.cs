namespace Velorin.Game.Content;

/// <summary>Keyword matching for the catalogues' filters; case is ignored.</summary>
internal static class Search
{
    /// <summary>Whether any of the texts contains the keyword. An empty keyword finds everything.</summary>
    public static bool Finds(string keyword, params string[] texts) =>
        texts.Any(text => text.Contains(keyword, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the keyword is one of the texts.</summary>
    public static bool Names(string keyword, params string[] texts) => texts.Contains(keyword, StringComparer.OrdinalIgnoreCase);
}
