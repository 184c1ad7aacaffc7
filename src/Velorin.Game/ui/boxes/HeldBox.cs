namespace Velorin.Game.UI;

/// <summary>Keeps a box up for the length of a <c>using</c> block, so that it also goes when its routine is stopped or fails.</summary>
public sealed class HeldBox(CUI_MessageBox box) : IDisposable
{
    /// <summary>Opens a wait box with the text of a key.</summary>
    public static HeldBox Waiting(string key) => new(CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString(key)));

    public void SetText(string key) => box.setText(CMultiLangMgr.getString(key));

    public void Dispose()
    {
        if (box.IsAlive())
        {
            box.Dismiss();
        }
    }
}
