/*
 * Switches the shop between its four pages, on a tab click or a call to SetPage. OnFirstRun fills
 * two parallel lists, from which SetPage selects one button, activates the content at the same
 * index and slides the indicator. SetPage therefore needs OnFirstRun to have run.
 */
namespace Velorin.Game.Shop;

/// <summary>The tab bar, which shows one page at a time.</summary>
public sealed class CShop_Tab : Component
{
    public required CShop_TabButton TabButton_Package, TabButton_EventBundle, TabButton_Item, TabButton_Track;
    public required CShop_TabContent TabContent_Package, TabContent_EventBundle, TabContent_Item, TabContent_Track;
    public required Node MovingIndicator;

    private readonly List<CShop_TabButton> TabButtons = [];
    private readonly List<CShop_TabContent> TabContents = [];

    public enum EPage
    {
        Package = 0,
        EventBundle = 1,
        Item = 2,
        Track = 3,
    }

    public void SetPage(EPage page)
    {
        CShop_AudioManager.Instance.PlayDefaultBGM();
        foreach (var (index, button) in TabButtons.Index())
        {
            button.SetSelected(index == (int)page);
            TabContents[index].Node.Active = index == (int)page;
        }

        // The button and the indicator may have different parents, so the button's world position
        // is turned into the space in which the indicator moves.
        var target = MovingIndicator.Parent!.ToLocal(TabButtons[(int)page].Node.WorldPosition);
        new Motion(CShop_TabButton.SwitchSeconds).Move(MovingIndicator, target.XY());
    }

    protected override void OnFirstRun()
    {
        // Both lists must keep the order of EPage, whose values are the indexes: Item = 2 picks
        // the third button and the third content.
        TabButtons.AddRange(TabButton_Package, TabButton_EventBundle, TabButton_Item, TabButton_Track);
        TabContents.AddRange(TabContent_Package, TabContent_EventBundle, TabContent_Item, TabContent_Track);
        foreach (var (index, button) in TabButtons.Index())
        {
            button.OnSelected(() => SetPage((EPage)index));
        }

        // Started before the scene controller's last wait ends, so a page that the controller asks for is chosen after this one.
        After(Wait.Until(() => K7_ShopUI_MasterManager.Instance.isAllLoadingFinished), () => SetPage(EPage.Package));
    }
}
