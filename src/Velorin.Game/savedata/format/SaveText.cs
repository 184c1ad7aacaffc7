using System.Globalization;

namespace Velorin.Game.Saves;

/// <summary>The frame of a save text: a three-digit version, the separator and the cipher text.</summary>
internal static class SaveText
{
    public const string Separator = "###";

    public static string Join(int version, string cipherText)
    {
        return version.ToString("000", CultureInfo.InvariantCulture) + Separator + cipherText;
    }

    /// <summary>False unless the text has exactly one separator with an integer before it.</summary>
    public static bool TrySplit(string text, out int version, out string cipherText)
    {
        string[] parts = text.Split(Separator, 3);
        cipherText = parts[^1];
        version = 0;
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out version);
    }
}
