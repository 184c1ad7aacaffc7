namespace Velorin.Engine.Routines;

/// <summary>Whether a routine still runs, and if not, how it ended.</summary>
public enum RoutineState
{
    Running,
    Finished,

    /// <summary>Stopped from outside, or its component was destroyed or its node deactivated.</summary>
    Stopped,

    /// <summary>Ended by an exception, which has been logged.</summary>
    Failed,
}
