/*
 * Checks how K7News downloads, caches and shows news, and how a banner opens its link. The hub's
 * own K7News serves as the first run; Start adds another to the stage, which works on the same
 * files and so acts as the next run. Forged replies and a network that is down cover the failures.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Tests.Online;

public sealed class NewsTests
{
    [Fact]
    public void PicturesAreDownloadedOnceAndKeptForFifteenDays()
    {
        using var game = Scenario.WithoutScenes();
        game.Until(() => CGlobalMgr.K7News.NewsDownloaded is not null);
        var entries = CGlobalMgr.K7News.NewsDownloaded!;
        Assert.All(entries, entry => Assert.NotNull(entry.sprite));

        // Until a picture is drawn it is kept as its file, which the device decodes.
        Assert.All(entries, entry => Assert.True(entry.sprite!.Texture.CanDecodeAgain));
        foreach (var (index, entry) in entries.Index())
        {
            // The first picture is made exactly 15 days old and the others 14, so only the first
            // has expired when the next run looks.
            File.SetLastWriteTimeUtc(
                App.Files.FullPath(CGlobalMgr.K7News.getImagePath(entry.id)), Clock.UtcNow.AddDays(index == 0 ? -15 : -14));
        }

        game.Save.Setting.Language = ELanguage.jp;
        // Throws away the first run's requests, so that the list below holds the next run's alone.
        game.TakeRequests();
        var nextRun = Start(game);

        // One request for the list and one for the expired picture; the others come from their
        // files.
        Assert.Equal(["/news/get", "/news/load"], game.TakeRequests(news: true));
        Assert.All(nextRun.NewsDownloaded!, entry => Assert.True(entry.sprite is not null && entry.message.Any(unit => unit > 0x3000)));
    }

    [Fact]
    public void FaultyEntriesAreSkippedAndAnUndecodablePictureIsNotCached()
    {
        using var game = Scenario.WithoutScenes();
        // The path matches the picture request too, so entry 99 gets this JSON as its picture,
        // which can't be decoded. The three entries before it lack a usable id or are no object.
        game.Network.Forge("/news/", """{"news":[7,{"id":"x"},{"message":"no id"},{"id":99,"type":"t","message":"m","url":""}]}""");

        var news = Start(game);

        Assert.Equal((99, null), news.NewsDownloaded!.Select(entry => (entry.id, entry.sprite)).Single());
        Assert.False(App.Files.Exists(news.getImagePath(99)));
        Assert.Same(news.defData[0], news.getNewsDisplay());

        game.Network.IsDown = true;
        // With the network down the list stays null, which differs from an empty list of news.
        Assert.Null(Start(game).NewsDownloaded);
    }

    [Fact]
    public void ABannerOpensItsLinkOnlyIfThatIsAWebAddress()
    {
        using var game = Scenario.WithoutScenes();
        game.Until(() => CGlobalMgr.K7News.NewsDownloaded is not null);
        foreach (string link in new[] { "file:///etc/passwd", "https://example.com/news" })
        {
            // All entries get the link, so it doesn't matter which one the banner shows.
            CGlobalMgr.K7News.NewsDownloaded!.ForEach(entry => entry.url = link);
            var banner = Stage.Scene.Child("Banner");
            banner.Add<SpriteRenderer>();
            banner.Add<Collider>();
            banner.Add(new CBanner(banner.Add<CUI_Button>()));
            game.Tap("Banner");
            banner.DestroyNow();
        }

        // Both taps add to the same list, so a single address proves that the file link was
        // ignored.
        Assert.Equal([new Uri("https://example.com/news")], game.System.OpenedAddresses);
    }

    [Fact]
    public void The_news_board_speaks_the_language_chosen_after_the_news_came()
    {
        using var game = Scenario.AtTitle();
        game.Until(() => CGlobalMgr.K7News.NewsDownloaded is { Count: > 0 });
        // Taken before the language changes, to show afterwards that no row kept its English text.
        string[] english = [.. CGlobalMgr.K7News.NewsDownloaded!.Select(entry => entry.message)];
        game.Tap("Settings");
        game.Tap("Tabs/System");
        game.Tap("日本語");
        game.Tap("Back");

        game.EnterSongSelection(showNews: true);
        game.Seconds(1);
        game.Screenshot("select-news-jp");

        string[] shown = [.. game.All("NewsRow/Message").Select(row => row.Get<Label>()!.Text)];
        Assert.Equal(english.Length, shown.Length);
        // Kana and kanji lie above 0x3000, so one such unit marks a text as Japanese.
        Assert.All(shown, text => Assert.True(!english.Contains(text) && text.Any(unit => unit > 0x3000), text));
    }

    private static K7News Start(Scenario game)
    {
        var news = Stage.Scene.Child("News").Add(new K7News { Serverurl = OnlineSettings.Current.News, defData = [new() { id = 0 }] });
        // Gives the download, which begins once the component is on the stage, time to finish or
        // fail.
        game.Seconds(1);
        return news;
    }
}
