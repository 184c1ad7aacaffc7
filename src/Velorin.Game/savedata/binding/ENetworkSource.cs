namespace Velorin.Game.Saves;

/// <summary>Which copy of the account's save is meant.</summary>
public enum ENetworkSource
{
    LOCAL = 0,
    REMOTE = 1,
    LOCAL_OR_REMOTE = 2,
}
