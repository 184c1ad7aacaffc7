namespace Velorin.Program.Tests;

public class StartTests
{
    [Theory]
    [InlineData("--help", "--data-dir DIR")]
    [InlineData("--version", "Velorin 1.0.0")]
    public void AQuestionIsAnsweredWithoutADisplay(string option, string answer)
    {
        using var program = new RunningProgram(null, [option]);

        Assert.Equal(0, program.WaitForExit());
        Assert.Contains(program.Lines, line => line.Contains(answer, StringComparison.Ordinal));
    }

    // The window opens beside the building of the first scenes: a driver without the OpenGL it needs stops the start all the same.
    [WindowTheory]
    [InlineData("--fast", "X=1", "Unknown option \"--fast\"")]
    [InlineData("--preview", "X=1", "--preview needs a folder")]
    [InlineData(null, "VELORIN_Game__WindowWidth=wide", "Game:WindowWidth")]
    [InlineData(null, "VELORIN_Game__ServerList=ftp://example.org", "Game:ServerList")]
    [InlineData(null, "X=1", "No display")]
    [InlineData(null, "MESA_GL_VERSION_OVERRIDE=3.0", "OpenGL 3.3 is not available", true)]
    public async Task WhatStopsTheStartIsSaidInOneLine(string? option, string variable, string complaint, bool onDisplay = false)
    {
        using var display = onDisplay ? new VirtualDisplay() : null;
        using var folder = new TempFolder();
        // On a display the sound opens too, whose system library says its own complaints about a machine without a device.
        using var program = new RunningProgram(
            display, ["--data-dir", folder.Path, .. option is null ? [] : new[] { option }], variable, "SDL_AUDIODRIVER=dummy");

        Assert.NotEqual(0, program.WaitForExit());
        Assert.Contains(complaint, Assert.Single((await program.Complaints).Trim().Split('\n')));
    }

    [Fact]
    public void ADataFolderThatWasOpenToOthersIsClosedToThemAtStart()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);

        // The folder is taken before the window is opened, which fails here for want of a display.
        using var program = new RunningProgram(null, ["--data-dir", folder.Path], "X=1");

        Assert.NotEqual(0, program.WaitForExit());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.Path));
    }

    [WindowFact]
    public async Task ASecondCopyIsRefusedAndASignalEndsTheFirstCleanly()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        using var first = new RunningProgram(display, ["--data-dir", folder.Path]);
        first.WaitForLog("Scene: ");

        using var second = new RunningProgram(display, ["--data-dir", folder.Path]);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("in use", await second.Complaints);

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Assert.True(File.Exists(Path.Combine(folder.Path, Preferences.FileName)));
    }
}
