namespace Velorin.Services.Events;

/// <summary>The reply of every event and purchase endpoint. The game takes a balance that is left out for zero.</summary>
internal sealed record EventReply([property: JsonPropertyName("userdata")] object UserData)
{
    [JsonPropertyName("events")]
    public IEnumerable<object>? Events { get; init; }

    [JsonPropertyName("eventcreditrecord")]
    public object? Entry { get; init; }

    [JsonPropertyName("eventresult")]
    public object? Result { get; init; }

    [JsonPropertyName("tracks")]
    public object? Tracks { get; init; }

    /// <summary>A reply with the player's balances as they stand now; make it after every change.</summary>
    public static EventReply For(Player player, FreeCreditRule rule)
    {
        var balances = player.Wallet.Read(rule);
        return new EventReply(UserData: new
        {
            freecredit = balances.FreeCredits,
            paidcredit = balances.PaidCredits,
            freecredittime = Wire.Text(balances.FreeCreditsSince),
            assist = balances.Assists,
            frag = balances.Fragments,
            frtime = rule.RecoveryHours,
            wavetestmap = new { s1 = player.WaveLevels.All() },
        });
    }
}
