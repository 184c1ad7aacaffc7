namespace Velorin.Game.Online;

/// <summary>Turns a button into a picture from the news that opens its link.</summary>
public sealed class CBanner(CUI_Button banner) : Component
{
    public string url = CMultiLangMgr.DownloadPage;

    protected override void OnFirstRun()
    {
        var entry = CGlobalMgr.K7News.getNewsDisplay();
        var picture = entry.Picture;
        banner.setSprite(picture, picture);
        url = entry.url;
        banner.onPressedEvent += () => App.OpenInBrowser(url);
    }
}
