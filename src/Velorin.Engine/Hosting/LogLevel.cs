namespace Velorin.Engine.Hosting;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Info,

    /// <summary>Something outside went wrong and the game coped: a refused request, a damaged file.</summary>
    Warning,

    /// <summary>Something that should never happen. Scenarios fail on any such line they did not expect.</summary>
    Error,
}
