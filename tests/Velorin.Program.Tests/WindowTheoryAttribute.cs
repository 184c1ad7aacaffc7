namespace Velorin.Program.Tests;

/// <summary>The cases of a test of the real program at a display of its own; skipped as a whole where there is none to start.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.Missing;
}
