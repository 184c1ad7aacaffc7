/*
 * Checks when a set of play keys counts as complete, one pair of piano and left-hand key lists to
 * a row.
 */
namespace Velorin.Game.Tests.Gameplay;

public class PlayKeysTests
{
    /// <summary>
    /// The false rows break one rule each: too few keys, too many, a key shared by both lists, a
    /// key twice in one, Escape, and an unknown name.
    /// </summary>
    [Theory]
    [InlineData("D F Space J K", "Q W E R T", true)]
    [InlineData(" d  f space J k ", "q w e r t", true)]
    [InlineData("1 2 3 4 5", "Q W E R T", true)]
    [InlineData("D F Space J", "Q W E R T", false)]
    [InlineData("D F Space J K L", "Q W E R T", false)]
    [InlineData("D F Space J K", "Q W E R D", false)]
    [InlineData("D D Space J K", "Q W E R T", false)]
    [InlineData("D F Escape J K", "Q W E R T", false)]
    [InlineData("D F Space J Nowhere", "Q W E R T", false)]
    public void EveryLaneNeedsAKeyOfItsOwn(string piano, string left, bool complete)
    {
        Assert.Equal(complete, new PlayKeys { Piano = piano, Left = left }.IsComplete);
    }
}
