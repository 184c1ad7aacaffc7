namespace Velorin.Services.Players;

/// <summary>One free credit comes back every <paramref name="RecoveryHours"/>, up to <paramref name="Limit"/>.</summary>
internal sealed record FreeCreditRule(int Limit, float RecoveryHours);
