namespace Velorin.Game.Shop;

/// <summary>A button that exists once in each language. The saved language picks the one shown, once.</summary>
public abstract class IShop_MultiLangButton : Component
{
    public readonly List<LangData> langDatas = [];
    public Action? callback;

    public void OnClick(Action action) => callback = action;

    public void UI_OnClick() => callback?.Invoke();

    // On waking, since a list may draw a new entry before its first update.
    protected override void OnWake() => langDatas.ForEach(variant => variant.Button.Node.Active = variant.Language == CMultiLangMgr.Language);

    public sealed record LangData(ELanguage Language, Button Button);
}
