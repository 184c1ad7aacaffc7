namespace Velorin.Desktop.Windowing;

/// <summary>There is no display, or it cannot draw what the game needs.</summary>
public sealed class DisplayException(string message) : Exception(message);
