/*
 * Keeps a player's credits, assists and fragments in one database row. A change reads the row,
 * works out new balances in memory and passes them to Store, which refuses a negative balance
 * before it writes. Free credits are stored as a count with a time, and what has been recovered
 * since is worked out on reading.
 */
namespace Velorin.Services.Players;

/// <summary>Adds to and spends a player's <see cref="Balances"/>. The game compares the refusals' texts letter by letter.</summary>
internal sealed class Wallet(Sql sql, long player, DateTimeOffset now)
{
    public Balances Read(FreeCreditRule rule) => Stored().Recovered(rule, now);

    /// <summary>
    /// Starts from the stored balances, not the recovered ones, so the free credits and their time
    /// go back unchanged and recovery goes on from there.
    /// </summary>
    public void Add(int paidCredits = 0, int assists = 0, int fragments = 0)
    {
        var held = Stored();
        Store(held with
        {
            PaidCredits = Sum(held.PaidCredits, paidCredits),
            Assists = Sum(held.Assists, assists),
            Fragments = Sum(held.Fragments, fragments),
        });

        // The game reads these as 32-bit numbers.
        static int Sum(int held, int added) => int.CreateSaturating((long)held + added);
    }

    /// <summary>
    /// Takes one credit and the assists in a single write: when either falls short, neither is
    /// spent. Storing the recovered balances also saves the free credits regained so far.
    /// </summary>
    public void SpendEntry(bool paid, int assists, FreeCreditRule rule)
    {
        var held = Read(rule);
        var left = paid ? held with { PaidCredits = held.PaidCredits - 1 } : held with { FreeCredits = held.FreeCredits - 1 };
        Store(left with { Assists = held.Assists - assists });
    }

    public void SpendFragments(int price) => Add(fragments: -price);

    private Balances Stored() => sql.Rows(
        $"SELECT free_credits, free_credits_since, paid_credits, assists, fragments FROM players WHERE id = {player}",
        row => new Balances(
            FreeCredits: row.GetInt32(0),
            FreeCreditsSince: DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)),
            PaidCredits: row.GetInt32(2),
            Assists: row.GetInt32(3),
            Fragments: row.GetInt32(4))).Single();

    private void Store(Balances balances)
    {
        // The first match wins, so a player short of both credits and assists is told about the
        // credits.
        string? shortfall = balances switch
        {
            { FreeCredits: < 0 } or { PaidCredits: < 0 } => "Credit Not Enough",
            { Assists: < 0 } => "Assist Not Enough",
            { Fragments: < 0 } => "Frag Not Enough",
            _ => null,
        };
        if (shortfall is not null)
        {
            throw new RefusalException(shortfall);
        }

        sql.Run($"""
            UPDATE players
            SET free_credits = {balances.FreeCredits}, free_credits_since = {balances.FreeCreditsSince.ToUnixTimeMilliseconds()},
                paid_credits = {balances.PaidCredits}, assists = {balances.Assists}, fragments = {balances.Fragments}
            WHERE id = {player}
            """);
    }
}
