/*
 * Ties one account id, the request's database handle and one instant together for the stores that
 * work on that player. Each property access builds a new store, so nothing is cached here.
 */
namespace Velorin.Services.Players;

/// <summary>Everything the game service keeps for one account, as seen by one request.</summary>
internal sealed class Player(Sql sql, long id, DateTimeOffset now)
{
    public long Id => id;

    public Ledger Ledger => new(sql, id, now);

    public Wallet Wallet => new(sql, id, now);

    public Progress Progress => new(sql, id);

    public Records Records => new(sql, id);

    public WaveLevels WaveLevels => new(sql, id);

    public void CreateIfNew(StartingBalances start)
    {
        int created = sql.Run($"""
            INSERT INTO players (id, free_credits, free_credits_since, paid_credits, assists, fragments, bits)
            VALUES ({id}, {start.FreeCredits}, {now.ToUnixTimeMilliseconds()},
                    {start.PaidCredits}, {start.Assists}, {start.Fragments}, 0)
            ON CONFLICT DO NOTHING
            """);
        // Only a real insert grants the welcome bits, so later logins add none. The row starts at
        // 0 bits because GrantBits adds them and writes the ledger entry.
        if (created == 1)
        {
            Ledger.GrantBits(start.Bits, "Welcome");
        }
    }
}
