/*
 * Drives the entries of the shop's lists through taps and the wheel, and checks what opening and
 * closing them does to their content, their avatar preview and the music. Tests that need special
 * catalogue contents change the static package list before the shop is entered, so that the shop
 * meets them already changed. The music tests compare two things: the preview that
 * CShop_AudioManager says is playing, and the source that Heard finds at full volume. These part
 * ways during a fade, so the tests wait or let time pass before they judge.
 */
using Velorin.Game.Shop;

namespace Velorin.Game.Tests.Shop;

/// <summary>Opening and closing the entries of the shop's lists.</summary>
public sealed class ShopEntryTests
{
    [Fact]
    public void ABundleWithoutSongsAndAPackageOfTwoOpenAndClose()
    {
        using var game = Scenario.AtSongSelection();
        var bundle = CSongPackageList.g_packageList!.eventBundles[0];
        // Emptied before the shop is entered, so the entry has no song lines to show and no
        // preview to choose when it opens.
        bundle.SongIds.Clear();
        game.EnterShop();

        game.TapInEntry("After Dark", "Detail");
        game.TapInEntry("After Dark", "Hide");
        game.Tap("BundleTab");
        game.TapInEntry(bundle.packageName, "Detail");
        game.TapInEntry(bundle.packageName, "Hide");

        // Had the first one not finished opening, the page would refuse every other.
        string other = CSongPackageList.g_packageList.eventBundles[1].packageName;
        // Reaching this entry's buttons at all is the proof that the empty bundle finished both
        // opening and closing.
        game.TapInEntry(other, "Detail");
        game.Tap(game.ShopEntry(other).Find("Hide")!);
    }

    [Fact]
    public void LinesScrolledIntoAnOpenBundleShow()
    {
        using var game = Scenario.AtSongSelection();
        var bundle = CSongPackageList.g_packageList!.eventBundles[0];
        // Five songs are added to those the bundle already has, so there is a line with index 4 or
        // higher to scroll to.
        bundle.SongIds.AddRange(["_song_satellites", "_song_undertow", "_song_velvet", "_song_cathedral", "_song_frostline"]);
        game.EnterShop();
        game.Tap("BundleTab");
        game.TapInEntry(bundle.packageName, "Detail");
        game.WaitToReach("Hide");

        var entry = game.ShopEntry(bundle.packageName).Require<CShop_Page_BundleItem>();
        var lines = entry.DetailScrollRect;
        game.Wheel(Scenario.ScreenPositionOf(lines)!.Value, -4);
        game.Seconds(1);

        // Only live, active lines count, since the list may keep views that show nothing at the
        // moment.
        var bound = lines.AllBelow<CShop_Page_BundleItem_DetailItem>().Where(line => line.Node.IsLive && line.Node.Active).ToList();
        // A line with index 4 or more proves that the wheel really moved the list; without it the
        // opacity check could pass on the first lines alone.
        Assert.Contains(bound, line => line.ItemData!.ItemIndex >= 4);
        Assert.All(bound, line => Assert.Equal(1, line.CanvasGroup.Opacity, 0.01));
    }

    [Fact]
    public void AnAvatarShowsItsPreviewOnlyWhileItsEntryIsOpen()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        var ember = game.ShopEntry("Ember").Require<CShop_Page_ItemItem>();
        game.TapInEntry("Ember", "Detail");
        // The wrap and the preview are awaited together, so that the closing below starts from an
        // entry that is fully open.
        game.Until(() => ember.AvatorWrap.Active && ember.AvatorPreview is not null);

        game.TapInEntry("Ember", "Hide");
        game.Seconds(1);
        Assert.False(ember.AvatorWrap.Active);

        // A view that the list hands to another entry shows that entry, closed.
        for (int turn = 0; turn < 12; turn++)
        {
            game.Wheel(Scenario.ScreenPositionOf(game.All("List").First(Scenario.IsShown))!.Value, -1);
            game.Seconds(0.2);
        }

        foreach (var view in Stage.Scene.AllBelow<CShop_Page_ItemItem>().Where(view => view.Node.IsLive && view.Node.Active))
        {
            Assert.False(view.AvatorWrap.Active);
            Assert.False(view.HideButton.Node.Active);
        }
    }

    [Fact]
    public void ABundlePlaysOneOfItsSongsWhileOpenAndThePreviewAskedForLastIsTheOneHeard()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        var music = CShop_AudioManager.Instance;
        game.Tap("BundleTab");
        var bundle = CSongPackageList.g_packageList!.eventBundles[0];
        // The wait below holds only if the bundle's first song is the one whose preview is played.
        string preview = CSongList.songList![bundle.SongIds[0]]!.PreviewAudio.id;

        game.TapInEntry(bundle.packageName, "Detail");
        // Both are needed: the id tells what was asked for, the clip at full volume what has
        // actually faded in.
        game.Until(() => music.playingMusicID == preview && Heard(music)?.Clip?.Name == preview);
        game.TapInEntry(bundle.packageName, "Hide");
        game.Seconds(0.5);
        Assert.Null(music.playingMusicID);
        Assert.Same(music.OriginalAudioSourceBGM, Heard(music));

        // Two requests with no frame between them: the first must not take over when it is ready,
        // however late that is.
        music.PlayMusic("_preview_velvet");
        music.PlayMusic("_preview_cathedral");
        game.Seconds(1);
        Assert.Equal("_preview_cathedral", Heard(music)?.Clip?.Name);
    }

    [Fact]
    public void OnePreviewGivesWayToTheNextWithBothHeardForAMomentAndNoSourceIsEverStopped()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        var music = CShop_AudioManager.Instance;
        music.PlayMusic("_preview_velvet");
        // Heard gives null while no source is at full volume, as in the middle of a fade, and
        // throws if two are. The source is therefore kept in a variable before the next preview
        // starts.
        game.Until(() => Heard(music)?.Clip?.Name == "_preview_velvet");
        var first = Heard(music)!;

        music.PlayMusic("_preview_cathedral");
        // Stops just after the fade has begun, the only moment at which both sources can be seen
        // above zero.
        game.Until(() => first.Volume < 0.99f);
        var next = new[] { music.OriginalAudioSource1, music.OriginalAudioSource2 }.Single(source => source != first);
        Assert.Equal(("_preview_cathedral", true, true), (next.Clip?.Name, next.Volume > 0, first.Volume > 0));
        // By now the fade must be over: the old source is at zero but still playing, and the
        // shop's tune is silent too.
        game.Seconds(0.3);
        Assert.Equal((true, 0f, 0f), (first.IsPlaying, first.Volume, music.OriginalAudioSourceBGM.Volume));
        Assert.Same(next, Heard(music));

        // The shop's tune comes back over both previews, which play on unheard; the next preview takes the source that faded first.
        music.StopAnyMusic();
        game.Seconds(0.3);
        Assert.Equal((true, true), (first.IsPlaying, next.IsPlaying));
        Assert.Same(music.OriginalAudioSourceBGM, Heard(music));
        Assert.Equal((0f, 0f), (first.Volume, next.Volume));
        music.PlayMusic("_preview_lantern");
        game.Until(() => Heard(music)?.Clip?.Name == "_preview_lantern");
        // The first source faded out before the second, so it is the one taken again, while the
        // second keeps its clip and plays on at zero.
        Assert.Same(first, Heard(music));
        Assert.Equal(("_preview_cathedral", true, 0f), (next.Clip?.Name, next.IsPlaying, next.Volume));
    }

    [Fact]
    public void APackageOpensWithThePreviewOfOneOfItsFirstFourSongs()
    {
        using var game = Scenario.AtSongSelection();
        var package = CSongPackageList.g_packageList!.packages.First(package => package.packageName == "After Dark");
        // Six songs, so that the last two can show up as a mistake: their previews must not be
        // among those heard.
        string[] songs = ["_song_satellites", "_song_undertow", "_song_velvet", "_song_cathedral", "_song_frostline", "_song_lantern"];
        package.Songs = [.. songs.Select(id => new CSongPackageList.songDataSingle { id = id })];
        game.EnterShop();
        var music = CShop_AudioManager.Instance;

        var heard = new HashSet<string>();
        for (int open = 0; open < 12; open++)
        {
            game.TapInEntry("After Dark", "Detail");
            game.Until(() => music.playingMusicID is not null);
            heard.Add(music.playingMusicID!);
            game.TapInEntry("After Dark", "Hide");
            // Waiting for null keeps the next turn from taking the old preview for a new one.
            game.Until(() => music.playingMusicID is null);
        }

        // The first argument is the permitted set. The test does not ask that all four be heard,
        // only that nothing else is.
        Assert.Subset(songs.Take(4).Select(id => CSongList.songList![id]!.PreviewAudio.id).ToHashSet(), heard);
    }

    /// <summary>Packages of fewer than four songs, such as the shop's own two, and one whose first song has no preview.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void EveryOpeningOfAPackagePlaysThePreviewOfOneOfItsSongs(int count, bool firstWithoutPreview)
    {
        using var game = Scenario.AtSongSelection();
        var songs = new[] { "_song_satellites", "_song_undertow", "_song_velvet" }.Take(count).Select(id => CSongList.songList![id]!).ToList();
        if (firstWithoutPreview)
        {
            // An empty id stands for a song without a preview. With three songs this leaves two
            // previews that may be heard.
            songs[0].PreviewAudio = new() { id = "" };
        }

        var package = CSongPackageList.g_packageList!.packages.First(package => package.packageName == "After Dark");
        package.Songs = [.. songs.Select(song => new CSongPackageList.songDataSingle { id = song.id })];
        game.EnterShop();
        var music = CShop_AudioManager.Instance;
        var previews = songs.Select(song => song.PreviewAudio.id).Where(id => id.Length > 0).ToHashSet();

        var heard = new HashSet<string>();
        for (int open = 0; open < 12; open++)
        {
            game.TapInEntry("After Dark", "Detail");
            // A fixed pause instead of a wait for music: an opening that plays nothing then fails
            // at the next line, reported as "nothing".
            game.Seconds(0.5);
            Assert.Contains(music.playingMusicID ?? "nothing", previews);
            heard.Add(music.playingMusicID!);
            game.TapInEntry("After Dark", "Hide");
            game.Until(() => music.playingMusicID is null);
        }

        // Equality, not a subset: over the twelve openings each preview must have come up at least
        // once.
        Assert.Equal(previews, heard);
    }

    [Fact]
    public void AnItemWithoutADescriptionInTheLanguageKeepsTheWordsItShowed()
    {
        using var game = Scenario.AtSongSelection().EnterShop();
        game.Tap("ItemTab");
        var ember = game.ShopEntry("Ember").Require<CShop_Page_ItemItem>();
        var (preview, detail) = (ember.DescText.Text, ember.DescTextLong.Text);
        // With an empty text to begin with, the comparison at the end would prove nothing.
        Assert.NotEqual("", preview);

        // The new data borrows the manager and callbacks of the entry shown and drops only the
        // description in the current language.
        var shown = ember.ItemData!;
        var untranslated = new CShop_Page_ItemItem.Data
        {
            NameText = "Untranslated",
            Manager = shown.Manager,
            OnBuy = shown.OnBuy,
            OnDetail = shown.OnDetail,
            OnHide = shown.OnHide,
            DescInfo = [.. shown.DescInfo.Where(info => info.language != CMultiLangMgr.Language)],
        };
        // Binds the view directly, as if the list handed it on. The changed name proves that the
        // new data arrived, so the unchanged descriptions are really kept ones.
        ember.SetData(untranslated, 0, HolderStatus.Using, Rect.At(Vector2.Zero, ExpandableEntryModel.CollapsedSize));
        Assert.Equal(("Untranslated", preview, detail), (ember.NameText.Text, ember.DescText.Text, ember.DescTextLong.Text));
    }

    [Theory]
    [InlineData(ELanguage.en)]
    [InlineData(ELanguage.zh_tw)]
    [InlineData(ELanguage.jp)]
    public void ABundleTellsWhatItHoldsInThePlayersLanguageWithItsHighlightsInColour(ELanguage language)
    {
        using var game = Scenario.AtTitle();
        // Set at the title, before song selection and the shop are built.
        CGlobalMgr.SaveMgr.saveData.Setting.Language = language;
        game.EnterSongSelection().EnterShop();
        game.Tap("BundleTab");
        var bundle = CSongPackageList.g_packageList!.eventBundles[0];
        var entry = game.ShopEntry(bundle.packageName);
        var description = entry.Find("Description")!.Require<Label>();
        // Markup must be on, or the colour tags would be shown as plain characters.
        Assert.Equal((CMultiLangMgr.getStringWithLang("_shop_bundle_desc", language), true), (description.Text, description.Markup));

        game.TapInEntry(bundle.packageName, "Detail");
        game.Seconds(1);
        Assert.Contains(CMultiLangMgr.getStringWithLang("_shop_bundle_tracks", language), game.Texts);
        game.Screenshot($"shop-bundle-open-{language}");
    }

    /// <summary>The one source of the shop's music that is at full volume.</summary>
    private static AudioSource? Heard(CShop_AudioManager music) =>
        new[] { music.OriginalAudioSourceBGM, music.OriginalAudioSource1, music.OriginalAudioSource2 }.SingleOrDefault(source => source.Volume > 0.99f);
}
