using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

/// <summary>Makes, reads, writes and repairs the records of one version of the save format.</summary>
public interface CSaveFactory<S>
    where S : CSaveDataBase
{
    int VersionCode { get; }

    S Create();

    /// <summary>The repaired record of a text of this or an older version; null when the text cannot be read.</summary>
    S? FromString(string text);

    string toString(S save);

    /// <summary>Merges one record into the other and returns that one. The other must not be used afterwards.</summary>
    S? Merge(CSaveDataBase? a, CSaveDataBase? b);

    S? toSaveClass(CSaveDataBase? save);

    /// <summary>The repaired record, which takes the place of <paramref name="save"/>.</summary>
    [return: NotNullIfNotNull(nameof(save))]
    S? SaveCheck(S? save);
}
