namespace Velorin.Program.Tests;

/// <summary>
/// A test of the real program at a display of its own, which an X server without a monitor gives: where there is none to start,
/// as on Windows and macOS, the test says so and is skipped rather than failing for want of it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.Missing;
}
