using System.Globalization;
using System.Text.RegularExpressions;

namespace Velorin.Game.Saves;

/// <summary>A main save file and its backup, as paths within the data folder.</summary>
internal sealed partial record SaveFilePair(string Path, string BackupPath)
{
    public const string Folder = "Save";

    public static SaveFilePair Default { get; } = Named("save");

    /// <summary>The files of a named set. The name comes from outside, so whatever could mislead is escaped.</summary>
    public static SaveFilePair OfSet(string name)
    {
        return Named(Misleading().Replace(name, match => string.Create(CultureInfo.InvariantCulture, $"%{(int)match.Value[0]:X4}")));
    }

    private static SaveFilePair Named(string stem) => new($"{Folder}/{stem}.save", $"{Folder}/{stem}_backup.save");

    // Anything but a plain character, and the names that would fall on the default files or on another set's backup.
    [GeneratedRegex("[^A-Za-z0-9_-]|(?i:^s(?=ave$)|_(?=backup$))")]
    private static partial Regex Misleading();
}
