namespace Velorin.Game.Saves;

/// <summary>How a read or write of the account's save ended.</summary>
public enum ENetworkSaveResult
{
    NONE = 0,
    SUCCEED = 1,
    FAIL = 2,
    DATA_ERROR = 3,
    DATA_VERSION_INVALID = 4,
    NO_CLOUD_SAVE = 5,
    NOT_AVAILABLE = 6,
}
