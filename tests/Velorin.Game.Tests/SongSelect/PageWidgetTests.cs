/*
 * Checks how a page-type rule treats its node when FreePlayLoadEnded is called, for pages with and
 * without an entry.
 */
using Velorin.Game.SongSelect;
using Entry = Velorin.Game.SongSelect.CFP_PageTypeObject.exi;

namespace Velorin.Game.Tests.SongSelect;

public sealed class PageWidgetTests
{
    /// <summary>
    /// The rule lists EVENT as true and REGULAR as false. A false entry hides the node, or destroys
    /// it if the flag is set; EXTRA has no entry, so the node keeps its state. The rule itself is
    /// gone afterwards in each case.
    /// </summary>
    [Theory]
    [InlineData(EFreePlayPage.EVENT, false, false, true, true)]
    [InlineData(EFreePlayPage.EVENT, true, true, true, true)]
    [InlineData(EFreePlayPage.REGULAR, false, true, false, true)]
    [InlineData(EFreePlayPage.REGULAR, true, true, false, false)]
    [InlineData(EFreePlayPage.EXTRA, true, false, false, true)]
    [InlineData(EFreePlayPage.EXTRA, true, true, true, true)]
    public void A_page_object_is_there_exactly_where_its_page_says_and_acts_once(
        EFreePlayPage page, bool destroy, bool activeBefore, bool activeAfter, bool kept)
    {
        using var game = Scenario.InScene(_ => { });
        CGlobalMgr.FreePlay.get.pageType = page;
        var node = Stage.Scene.Child("OnlyOnEvents");
        node.Active = activeBefore;
        var rule = node.Add(new CFP_PageTypeObject(destroy, new Entry(EFreePlayPage.EVENT, true), new Entry(EFreePlayPage.REGULAR, false)));

        rule.FreePlayLoadEnded();
        game.Frames();

        Assert.Equal((activeAfter, kept, false), (node.Active, node.IsAlive(), rule.IsAlive()));
    }
}
