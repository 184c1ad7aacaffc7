/*
 * Equips avatars and parts on the profile's avatar page and checks that they are kept, drawn and
 * put to use in a play. The restart test runs EquipEverything on a temporary folder first, then
 * opens a second game on that folder, so the choices the one ends with are those the other
 * expects. Page and Picture both go through the companion's singleton, which is why tests wait for
 * the companion before using them.
 */
using Velorin.Game.SongSelect;
using Velorin.Testing.Isolation;
using static Velorin.Game.Tests.SongSelect.AvatarScenario;

namespace Velorin.Game.Tests.SongSelect;

public sealed class AvatarPageTests
{
    private const string Nova = "_avator_nova";
    private const string Title = "_title_rookie";
    private const string Front = "_front_sparkle";
    private const string Background = "_back_halo";

    private static CFP_AvatorPage Page => CFP_Avator.Instance.avatorPage;

    private static CFP_AvatorView Picture => CFP_Avator.Instance.AvatorView;

    [Fact]
    public void EquippedChoicesSurviveARestartAndTheCharactersSkillChangesThePlay()
    {
        using var folder = new TempFolder();
        // The static lambda captures nothing, so the folder path is all that is handed to
        // EquipEverything.
        FreshProcess.Run(folder.Path, static path => EquipEverything(path));

        using (var game = Scenario.AtSongSelection(folder.Path))
        {
            game.WaitForCompanion();
            // The title is the night owl because EquipEverything swaps it in for the first one;
            // the front was taken off there and put on again.
            Assert.Equal((Nova, "_title_nightowl", Front, Background),
                (Player.AvatorID, Player.AvatorTitlePartsID, Player.AvatorFrontPartsID, Player.AvatorBackgroundPartsID));
            Assert.Equal(Nova, Picture.lastAvatorId);
            Assert.Equal((Front, Background), (Picture.lastFrontId, Picture.lastBackgroundId));
            game.Seconds(0.5);
            game.Screenshot("companion-dressed");

            game.OpenAvatarPage();
            game.Tap("PartsButton");
            game.Until(() => Page.PageTransformView.Y == CFP_AvatorPage.PartsView.Y);
            Assert.True(Page.AvatorBtns[Nova].Selected);
            Assert.True(Page.PartsBtns["_title_nightowl"].Selected);

            // The equipped front and background start unchosen, like every other front and background.
            Assert.All([Title, Front, Background], id => Assert.False(Page.PartsBtns[id].Selected, id));

            game.Tap("FullProfile/Back");
            game.WaitToReach("Start");
            game.StartChosenSong();
            // The character's skill reads Hp +25%, and 12500 is 10000 raised by that quarter.
            Assert.Equal(12500, CMapPlayer.Instance.m_hp_max);
        }
    }

    /// <summary>
    /// The row's own count gives the first placeholder, and the longest row sets the common length:
    /// the larger of 12 and longest + 4. With count 3 and longest 9 that is 13 slots, so
    /// placeholders fill 3 to 12; with 0 and 5 the minimum of 12 holds, giving 0 to 11.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 11)]
    [InlineData(20, 20, 20, 23)]
    [InlineData(0, 5, 0, 11)]
    [InlineData(3, 9, 3, 12)]
    public void EveryRowEndsWithFourPlaceholdersAndHasAtLeastTwelveSlots(int count, int longest, int first, int last)
    {
        var slots = CFP_AvatorPage.PlaceholderSlots(count, longest).ToList();
        Assert.Equal(Enumerable.Range(first, last - first + 1), slots);
    }

    [Fact]
    public void AnAvatarThePlayerCannotUseFallsBackToTheFirstAndTheGiftOfItIsMadeOnce()
    {
        // Starts at the title so that the unusable ids are in the save before song selection
        // builds the companion from them.
        using var game = Scenario.AtTitle();
        (Player.AvatorID, Player.AvatorTitlePartsID, Player.AvatorFrontPartsID) = ("_avator_volt", "_title_missing", Front);
        game.EnterSongSelection();
        game.WaitForCompanion();
        Assert.Equal("_avator_d", Player.AvatorID);
        Assert.Equal(CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY, Player.AvatorTitlePartsID);
        Assert.Equal(CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY, Player.AvatorFrontPartsID);
        Assert.Null(Picture.Front);

        // Leaving the first avatar and coming back gives the gift a second occasion; the ledger
        // must still hold a single record of it.
        CFP_Avator.Instance.setAvator("EMPTY", null, null, null);
        CFP_Avator.Instance.setAvator("_avator_d", null, null, null);
        Assert.Single(Player.PurchaseRecord.records, record => record.ItemSku == CFP_Avator.FirstAvatarSku);
        Assert.True(Player.isItemOwned("_avator_d"));
    }

    private static void EquipEverything(string folder)
    {
        using var game = Scenario.AtTitle(folder);
        // Ownership is recorded before song selection is entered, so the page already finds these
        // items when it is built.
        Own(Nova, "_avator_ember", Title, Front, Background, "_title_nightowl");
        game.EnterSongSelection();
        game.WaitForCompanion();
        game.OpenAvatarPage();
        // Two entries and ten placeholders fill the minimum of twelve slots, as in the (2, 2, 2,
        // 11) case above.
        Assert.Equal(2 + 10, Page.CharView.Node.Children.Count);

        game.Tap(Nova);
        game.Until(() => Picture.Avator?.Node.Parent == Picture.Node && !Picture.IsLoading);
        Assert.Equal(Nova, Player.AvatorID);
        // Only enabled labels named Kind or Info count, which leaves each skill's name followed by
        // its bonus.
        Assert.Equal(["Hp", "+25%", "Exp", "+10%"], game.All("CharSubPage").SelectMany(node => node.AllBelow<Label>())
            .Where(label => label.Enabled && label.Node.Name is "Kind" or "Info").Select(label => label.Text));
        // Two skills take the first two places, so the third, at index 2, shows as empty.
        Assert.True(Page.SKillEmpty[2].Active);
        game.Screenshot("avatar-page-characters");

        game.Tap("PartsButton");
        game.Until(() => Page.PageTransformView.Y == CFP_AvatorPage.PartsView.Y);
        game.Tap(Title);
        game.Tap(Front);
        game.Tap(Background);
        game.Until(() => Picture is { Title: not null, Front: not null, Background: not null, IsLoading: false });
        Assert.Equal((Title, Front, Background), (Player.AvatorTitlePartsID, Player.AvatorFrontPartsID, Player.AvatorBackgroundPartsID));
        Assert.Equal(Picture.Avator!.TitlePos, Picture.Title!.LocalPosition);
        game.Seconds(0.5);
        game.Screenshot("avatar-page-parts");

        // Another title swaps in; the equipped front, pressed again, comes off.
        game.Tap("_title_nightowl");
        game.Tap(Front);
        game.Until(() => Picture is { Front: null, IsLoading: false } && Picture.lastTitleId == "_title_nightowl");
        Assert.False(Page.PartsBtns[Title].Selected);
        Assert.Equal(CSaveFactory2.PlayerInfo.AvatorPartsID_EMPTY, Player.AvatorFrontPartsID);
        // Puts the front back on, since the game started later on this folder expects it equipped.
        game.Tap(Front);
        game.Until(() => Picture is { Front: not null, IsLoading: false });
        game.Tap("FullProfile/Back");
        game.WaitToReach("Start");
    }
}
