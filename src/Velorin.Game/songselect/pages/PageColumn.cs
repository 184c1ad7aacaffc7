namespace Velorin.Game.SongSelect;

/// <summary>A column of buttons that lead to the other pages, with the shop's button beside it.</summary>
public abstract class PageColumn : Component, IFreePlayUIClear
{
    public required CUI_PageBtn pageBtn { get; init; }

    public required CUI_Button normal { get; init; }

    public required CUI_Button extra { get; init; }

    public required CUI_Button special { get; init; }

    public required CUI_Button store { get; init; }

    protected static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    public void FreePlayUIClear(object sender)
    {
        if (sender != this)
        {
            SetUnfolded(false);
        }
    }

    /// <summary>Lets the button act, except while the scene is loading or busy.</summary>
    protected static void Wire(CUI_Button button, Action action) => button.onPressedEvent += () =>
    {
        if (Scene.AcceptsInput)
        {
            action();
        }
    };

    protected static void Open(EFreePlayPage page)
    {
        if (page != CFreePlaySceneMgr.pageType)
        {
            Scene.OpenPage(page);
        }
    }

    protected static void Refuse(string messageKey)
    {
        CUILayer.MessageBoxOK(CMultiLangMgr.getString(messageKey));
        CSFX_Mgr.Play(Scene.m_failSound);
    }

    protected virtual void SetUnfolded(bool unfolded) => pageBtn.setVisible(unfolded);

    protected void Toggle() => SetUnfolded(!pageBtn.visible);
}
