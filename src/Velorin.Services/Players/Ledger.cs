namespace Velorin.Services.Players;

/// <summary>A player's purchases and grants. Bits and owned items follow from it, here as in the game's save.</summary>
internal sealed class Ledger(Sql sql, long player, DateTimeOffset now)
{
    public List<LedgerEntry> Entries() => sql.Rows(
        $"SELECT source, goods, content, sku, order_id, ticks, cost, finished FROM ledger WHERE player = {player} ORDER BY id",
        row => new LedgerEntry(
            Enum.Parse<LedgerSource>(row.GetString(0)),
            Enum.Parse<LedgerGoods>(row.GetString(1)),
            Content: row.GetString(2),
            ItemSku: row.GetString(3),
            OrderID: row.GetString(4),
            Time: row.GetInt64(5),
            Cost: row.GetInt32(6),
            Finished: row.GetBoolean(7)));

    public bool Owns(string item) => sql.Number($"""
        SELECT 1 FROM ledger WHERE player = {player} AND finished AND goods = {LedgerGoods.ITEM} AND content = {item}
        """) is not null;

    /// <summary>Takes in the uploaded entries that are new.</summary>
    public void Unite(IEnumerable<LedgerEntry> uploaded)
    {
        // Only the service issues EVENT and FRAG entries, so it has every true one. An entry without a source equals
        // nothing, not even its own echo, and would double with each upload.
        foreach (var entry in uploaded.Where(e => e.ShopType is not (LedgerSource.EVENT or LedgerSource.FRAG or LedgerSource.NONE)))
        {
            Add(entry);
        }
    }

    public void ChargeBits(int price, string sku)
    {
        if (Entries().Sum(entry => entry.BitsChange()) < price)
        {
            throw new RefusalException("Bits Not Enough");
        }

        Issue(LedgerSource.BITS, LedgerGoods.CONSUMABLE, "", sku, price);
    }

    public void GrantBits(int bits, string sku) => Issue(LedgerSource.EVENT, LedgerGoods.BITS, Wire.Text(bits), sku, 0);

    public void GrantItem(string item) => Issue(LedgerSource.EVENT, LedgerGoods.ITEM, item, item, 0);

    public void AddBoughtItem(string item, int fragments) => Issue(LedgerSource.FRAG, LedgerGoods.ITEM, item, item, fragments);

    private void Issue(LedgerSource source, LedgerGoods goods, string content, string sku, int cost)
    {
        // The game tells purchases apart by their time alone, and the clock may not have moved since the last one.
        long ticks = now.UtcTicks;
        while (sql.Number($"SELECT 1 FROM ledger WHERE player = {player} AND ticks = {ticks}") is not null)
        {
            ticks++;
        }

        Add(new LedgerEntry(source, goods, content, sku, Guid.NewGuid().ToString("N"), ticks, cost, Finished: true));
    }

    private void Add(LedgerEntry entry) => sql.Run($"""
        INSERT INTO ledger (player, identity, source, goods, content, sku, order_id, ticks, cost, finished)
        VALUES ({player}, {entry.Identity()}, {entry.ShopType}, {entry.ItemType}, {entry.Content}, {entry.ItemSku},
                {entry.OrderID}, {entry.Time}, {entry.Cost}, {entry.Finished})
        ON CONFLICT DO NOTHING
        """);
}
