/*
 * Checks that Options.Parse refuses a folder option whose value is missing, empty or itself an
 * option, and that a path such as ./--help still reaches a folder of that name.
 */
namespace Velorin.Program.Tests;

public class OptionsTests
{
    [Theory]
    [InlineData("--data-dir", "--help")]
    [InlineData("--data-dir", "-h")]
    [InlineData("--preview", "--version")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir")]
    public void AnOptionWhereAFolderBelongsIsRefusedBeforeAnyFolderIsMade(params string[] arguments)
    {
        var refusal = Assert.Throws<StartException>(() => Options.Parse(arguments));

        // The message must name the option that lacks its folder.
        Assert.Equal($"{arguments[0]} needs a folder.", refusal.Message);
        Assert.True(refusal.IsMisuse);
    }

    [Fact]
    public void AFolderWhoseNameStartsWithADashIsNamedByItsPath()
    {
        Assert.Equal(Path.GetFullPath("--help"), Options.Parse(["--data-dir", "./--help"]).DataDirectory);
    }
}
