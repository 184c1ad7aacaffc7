using System.Buffers;
using System.Runtime.CompilerServices;

namespace Velorin.Services.Players;

/// <summary>One purchase or grant, in its wire form. <paramref name="Time"/> is in UTC ticks.</summary>
internal sealed record LedgerEntry(
    LedgerSource ShopType,
    LedgerGoods ItemType,
    string Content,
    string ItemSku,
    string OrderID,
    [property: JsonNumberHandling(JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString)] long Time,
    int Cost,
    bool Finished)
{
    private static readonly SearchValues<char> PlainCharacters =
        SearchValues.Create("0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz_-.");

    // Worked out once an entry, by the request's own thread before the writer needs it (see WorkOutIdentities). Kept beside
    // the entry rather than in it, so that it takes no part in the record's equality.
    private static readonly ConditionalWeakTable<LedgerEntry, string> Identities = new();

    /// <summary>A text that two entries share exactly when the game takes them for the same purchase.</summary>
    public string Identity() => Identities.GetValue(this, static entry => entry.WorkOutIdentity());

    /// <summary>Works out the identities of an upload's entries ahead, so that uniting them costs the writer none of it.</summary>
    public static void WorkOutIdentities(IEnumerable<LedgerEntry?> entries)
    {
        foreach (var entry in entries)
        {
            if (entry is { ShopType: not LedgerSource.NONE })
            {
                entry.Identity();
            }
        }
    }

    private string WorkOutIdentity()
    {
        string[] marks = ShopType switch
        {
            LedgerSource.GOOGLE_PLAY or LedgerSource.APP_STORE => [OrderID, ItemSku, Content],
            LedgerSource.BITS or LedgerSource.FRAG or LedgerSource.Ads => [Wire.Text(Time)],
            LedgerSource.EVENT => [OrderID],
            LedgerSource.CODE or LedgerSource.SHARE or LedgerSource.FREE => [ItemSku],
            LedgerSource.VER1 => [Wire.Text(Time), Content],
            _ => throw new InvalidOperationException($"An entry from {ShopType} equals no other."),
        };
        return $"{ShopType}/{ItemType}/{Marks(marks)}";
    }

    /// <summary>
    /// The marks as a JSON array, as identities have always been stored. The serializer would cost an upload of a long ledger
    /// most of its time in the writer, so marks of letters, digits and the few signs that JSON never escapes are written out
    /// directly, exactly as it would write them.
    /// </summary>
    private static string Marks(string[] marks) => marks.All(mark => !mark.AsSpan().ContainsAnyExcept(PlainCharacters))
        ? $"[\"{string.Join("\",\"", marks)}\"]"
        : JsonSerializer.Serialize(marks);
}
