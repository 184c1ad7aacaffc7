using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>One item of the news board; a press opens its address, if that is a web address.</summary>
public sealed class CFP_AnnouncementRow(Image img, Label text, Node linkMark) : Component
{
    private string url = "";

    public void Show(K7News.CNewsDisplay entry)
    {
        (img.Sprite, text.Text, url) = (entry.sprite, entry.message, entry.url);
        linkMark.Active = App.IsWebAddress(url);
    }

    public void OnPressed()
    {
        if (App.IsWebAddress(url))
        {
            App.OpenInBrowser(url);
        }
    }
}
