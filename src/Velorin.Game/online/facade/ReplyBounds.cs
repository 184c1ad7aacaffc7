namespace Velorin.Game.Online;

/// <summary>
/// The most that the game takes from a service's copy: what the services themselves accept in an upload. A copy beyond them is
/// refused whole, because merging it would leave a save whose every later upload the services refuse.
/// </summary>
internal static class ReplyBounds
{
    /// <summary>The most that a compressed copy may unpack to.</summary>
    public const int MaxUnpackedBytes = 8 * 1024 * 1024;

    public const int MaxLedgerEntries = 10_000;

    /// <summary>The most that any text of a ledger entry may hold.</summary>
    public const int MaxTextLength = 128;

    public static bool Holds(CServer.PlayerInfoUploadClass copy) =>
        copy.purchaseRecord.Count <= MaxLedgerEntries
        && copy.purchaseRecord.TrueForAll(entry => entry is null
            || (Fits(entry.Content) && Fits(entry.ItemSku) && Fits(entry.OrderID) && Fits(entry.ShopType) && Fits(entry.ItemType)
                && Fits(entry.Time)));

    private static bool Fits(string? text) => text is null || text.Length <= MaxTextLength;
}
