namespace Velorin.Services.Shop;

/// <summary>What keeps a chart from being bought, spelled as on the wire.</summary>
internal enum LockKind
{
    NONE,

    /// <summary>Not released; nothing the player does opens it.</summary>
    LOCKED,

    /// <summary>Requirement: "map,map,...".</summary>
    CLEAR,

    /// <summary>Requirement: "map:count".</summary>
    CLEAR_TIMES,

    /// <summary>Requirement: "map:score".</summary>
    SCORE,

    /// <summary>Requirement: "season:class:level".</summary>
    WAVE_TEST_LEVEL,
}
