using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>One item of the news board; a press opens its address, if that is a web address.</summary>
public sealed class CFP_AnnouncementRow(Image img, Label text, Node linkMark) : Component, IResetLanguage
{
    private string url = "";
    private K7News.CNewsDisplay? shown;

    public void Show(K7News.CNewsDisplay entry)
    {
        shown = entry;
        (img.Sprite, url) = (entry.sprite, entry.url);
        linkMark.Active = App.IsWebAddress(url);
        text.Text = entry.message;
    }

    public void ResetLanguage()
    {
        if (shown is not null)
        {
            shown.Localise(CMultiLangMgr.Language);
            text.Text = shown.message;
        }
    }

    public void OnPressed()
    {
        if (App.IsWebAddress(url))
        {
            App.OpenInBrowser(url);
        }
    }
}
