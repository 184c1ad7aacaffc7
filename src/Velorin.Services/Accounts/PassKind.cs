namespace Velorin.Services.Accounts;

/// <summary>What a pass is good for. One kind never stands in for another.</summary>
internal enum PassKind
{
    AccountSession,

    /// <summary>Handed out by the account service and shown to the game service's login.</summary>
    GameToken,

    GameSession,
}
