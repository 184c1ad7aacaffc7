namespace Velorin.Services.Players;

/// <summary>A player's event currencies. The next free credit is counted from <paramref name="FreeCreditsSince"/>.</summary>
internal sealed record Balances(int FreeCredits, DateTimeOffset FreeCreditsSince, int PaidCredits, int Assists, int Fragments)
{
    /// <summary>With the free credits that have come back by now. Time spent at the limit is not banked.</summary>
    public Balances Recovered(FreeCreditRule rule, DateTimeOffset now)
    {
        var period = TimeSpan.FromHours(rule.RecoveryHours);
        long periods = period > TimeSpan.Zero && now > FreeCreditsSince ? (now - FreeCreditsSince).Ticks / period.Ticks : 0;
        return FreeCredits + periods >= rule.Limit
            ? this with { FreeCredits = Math.Max(FreeCredits, rule.Limit), FreeCreditsSince = now }
            : this with { FreeCredits = FreeCredits + (int)periods, FreeCreditsSince = FreeCreditsSince + (period * periods) };
    }
}
