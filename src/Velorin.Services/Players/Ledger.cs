namespace Velorin.Services.Players;

/// <summary>
/// A player's purchases and grants. Only counted entries add to the bits or own an item: those that the services issued, and
/// those made on a device that the services can vouch for (<see cref="WorthOf"/>). The balance is kept beside the ledger.
/// </summary>
internal sealed class Ledger(Sql sql, long player, DateTimeOffset now)
{
    /// <summary>The most that any text of an entry may hold.</summary>
    public const int MaxTextLength = 128;

    public const string ShareSku = "ShareToGetVol1";
    public const string ShareContent = "Phase1Share";
    public const string FirstAvatarSku = "InitAva";
    public const string CompensationSku = "NML";
    public const int CompensationBits = 300;

    /// <summary>
    /// The entries as the services see them, for a device to rebuild its bits and items from: one that they do not count goes
    /// back not finished, so that it gives a device nothing while it stays listed.
    /// </summary>
    public List<LedgerEntry> Entries() => [.. Rows().Select(row => row.Counted ? row.Entry : row.Entry with { Finished = false })];

    public long Bits() => sql.Number($"SELECT bits FROM players WHERE id = {player}") ?? 0;

    public bool Owns(string item) => sql.Number($"""
        SELECT 1 FROM ledger
        WHERE player = {player} AND counted AND finished AND goods = {LedgerGoods.ITEM} AND content = {item}
        """) is not null;

    /// <summary>
    /// Takes in the uploaded entries that are new, in their order. An entry that does not count is kept, while the player
    /// holds fewer than <paramref name="maxUncounted"/> such, and is looked at again whenever it comes back.
    /// </summary>
    public void Unite(IEnumerable<LedgerEntry> uploaded, Catalogue catalogue, int maxUncounted)
    {
        // What the player holds is read in one go: an upload carries the whole ledger each time, and a look-up an entry would
        // hold the one writer for as long again as the ledger is long.
        var held = sql.Rows($"SELECT identity, counted FROM ledger WHERE player = {player}", row => (row.GetString(0), row.GetBoolean(1)))
            .ToDictionary(row => row.Item1, row => row.Item2, StringComparer.Ordinal);
        long uncounted = held.Values.Count(counted => !counted);

        // Only the services issue EVENT and FRAG entries, so they hold every true one. An entry without a source equals
        // nothing, not even its own echo, and would double with each upload.
        foreach (var entry in uploaded.Where(e => e.ShopType is not (LedgerSource.EVENT or LedgerSource.FRAG or LedgerSource.NONE)))
        {
            string identity = entry.Identity();
            bool isHeld = held.TryGetValue(identity, out bool counted);
            if (counted)
            {
                continue;
            }

            if (WorthOf(entry, catalogue) is { } bits && Bits() + bits >= 0)
            {
                AddBits(bits);
                Store(entry, identity, counted: true);
                held[identity] = true;
                uncounted -= isHeld ? 1 : 0;
            }
            else if (!isHeld && uncounted < maxUncounted)
            {
                Store(entry, identity, counted: false);
                held[identity] = false;
                uncounted++;
            }
        }
    }

    public void ChargeBits(int price, string sku)
    {
        if (Bits() < price)
        {
            throw new RefusalException("Bits Not Enough");
        }

        Issue(LedgerSource.BITS, LedgerGoods.CONSUMABLE, "", sku, price);
        AddBits(-price);
    }

    public void GrantBits(int bits, string sku)
    {
        Issue(LedgerSource.EVENT, LedgerGoods.BITS, Wire.Text(bits), sku, 0);
        AddBits(bits);
    }

    public void GrantItem(string item) => Issue(LedgerSource.EVENT, LedgerGoods.ITEM, item, item, 0);

    public void AddBoughtItem(string item, int fragments) => Issue(LedgerSource.FRAG, LedgerGoods.ITEM, item, item, fragments);

    /// <summary>
    /// Counts again the ledgers kept before the balance was, by today's rules: a ledger then took in whatever was uploaded.
    /// Their EVENT and FRAG entries came from the services alone.
    /// </summary>
    /// <returns>The number of ledgers counted.</returns>
    public static int ReckonOldLedgers(Sql sql, Func<Catalogue> catalogue)
    {
        var players = sql.Rows($"SELECT id FROM players WHERE bits IS NULL", row => row.GetInt64(0));
        foreach (long player in players)
        {
            sql.Run($"UPDATE players SET bits = 0 WHERE id = {player}");
            sql.Run($"UPDATE ledger SET counted = 0 WHERE player = {player}");
            var ledger = new Ledger(sql, player, DateTimeOffset.UnixEpoch);
            foreach (var (id, entry, _) in ledger.Rows())
            {
                long? bits = entry.ShopType switch
                {
                    LedgerSource.EVENT or LedgerSource.FRAG => entry is { ShopType: LedgerSource.EVENT, ItemType: LedgerGoods.BITS }
                        ? Wire.Number(entry.Content) ?? 0
                        : 0,
                    _ => WorthOf(entry, catalogue()),
                };
                if (bits is { } change && ledger.Bits() + change >= 0)
                {
                    ledger.AddBits(change);
                    sql.Run($"UPDATE ledger SET counted = 1 WHERE id = {id}");
                }
            }
        }

        return players.Count;
    }

    /// <summary>
    /// What an entry made on a device adds to the bits, when the services can vouch for it; null when it counts for nothing.
    /// Nothing is sold for money here, so no entry of a store or a reward counts, nor one carried over from an old save.
    /// </summary>
    private static long? WorthOf(LedgerEntry entry, Catalogue catalogue) => entry switch
    {
        { Finished: false } => null,

        // Bought with bits on the device: it counts if the balance covers it.
        { ShopType: LedgerSource.BITS, ItemType: LedgerGoods.DOUBLE_EXP or LedgerGoods.CONSUMABLE, Cost: > 0 } => -entry.Cost,
        { ShopType: LedgerSource.BITS, ItemType: LedgerGoods.ITEM, Cost: > 0 }
            when catalogue.FindAvatar(entry.Content) is { Currency: "BIT" } avatar && entry.Cost >= avatar.Price => -entry.Cost,

        // The grants that the game makes itself, each once: the ledger holds one entry of a source and SKU.
        { ShopType: LedgerSource.SHARE, ItemType: LedgerGoods.PACKAGE, ItemSku: ShareSku, Content: ShareContent } => 0,
        { ShopType: LedgerSource.FREE, ItemType: LedgerGoods.ITEM, ItemSku: FirstAvatarSku }
            when catalogue.Avatars is [var first, ..] && entry.Content == first.Id => 0,
        { ShopType: LedgerSource.CODE, ItemType: LedgerGoods.BITS, ItemSku: CompensationSku }
            when entry.Content == Wire.Text(CompensationBits) => CompensationBits,
        _ => null,
    };

    private List<(long Id, LedgerEntry Entry, bool Counted)> Rows() => sql.Rows(
        $"""
        SELECT id, source, goods, content, sku, order_id, ticks, cost, finished, counted
        FROM ledger WHERE player = {player} ORDER BY id
        """,
        row => (row.GetInt64(0), new LedgerEntry(
            Enum.Parse<LedgerSource>(row.GetString(1)),
            Enum.Parse<LedgerGoods>(row.GetString(2)),
            Content: row.GetString(3),
            ItemSku: row.GetString(4),
            OrderID: row.GetString(5),
            Time: row.GetInt64(6),
            Cost: row.GetInt32(7),
            Finished: row.GetBoolean(8)), row.GetBoolean(9)));

    private void AddBits(long bits) =>
        sql.Run($"UPDATE players SET bits = max(min(coalesce(bits, 0) + {bits}, {int.MaxValue}), {int.MinValue}) WHERE id = {player}");

    private void Issue(LedgerSource source, LedgerGoods goods, string content, string sku, int cost)
    {
        // The game tells purchases apart by their time alone, and the clock may not have moved since the last one.
        long ticks = now.UtcTicks;
        while (sql.Number($"SELECT 1 FROM ledger WHERE player = {player} AND ticks = {ticks}") is not null)
        {
            ticks++;
        }

        var entry = new LedgerEntry(source, goods, content, sku, Guid.NewGuid().ToString("N"), ticks, cost, Finished: true);
        Store(entry, entry.Identity(), counted: true);
    }

    /// <summary>A counted entry takes the place of an uncounted one that the game takes for the same purchase.</summary>
    private void Store(LedgerEntry entry, string identity, bool counted) => sql.Run($"""
        INSERT INTO ledger (player, identity, source, goods, content, sku, order_id, ticks, cost, finished, counted)
        VALUES ({player}, {identity}, {entry.ShopType}, {entry.ItemType}, {entry.Content}, {entry.ItemSku},
                {entry.OrderID}, {entry.Time}, {entry.Cost}, {entry.Finished}, {counted})
        ON CONFLICT DO UPDATE
        SET content = excluded.content, sku = excluded.sku, order_id = excluded.order_id, ticks = excluded.ticks,
            cost = excluded.cost, finished = excluded.finished, counted = 1
        WHERE excluded.counted AND NOT counted
        """);
}
