namespace Velorin.Game.Saves;

/// <summary>A read or a write of the account's save, and whether the player waits for it.</summary>
public enum ENetworkSaveAction
{
    WRITE = 0,

    /// <summary>Behind a wait box.</summary>
    WRITE_BLOCK = 1,

    /// <summary>Behind a wait box.</summary>
    READ = 2,
    READ_DEFER = 3,
}
