using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velorin.Game.Online;

/// <summary>Fetches the news once a run, for the news board and the banners.</summary>
public sealed partial class K7News : Component, IResetLanguage
{
    public string Serverurl = "";

    /// <summary>Sent with every query, before those that describe the player.</summary>
    public List<string> Keywords = [];

    /// <summary>What a banner shows when no downloaded entry can be shown.</summary>
    public List<CNewsDisplay> defData = [];

    /// <summary>The preference whose value, if it has one, is a further keyword.</summary>
    public string playerPrefsKey = "Country";

    private List<CNewsDisplay> News = [];
    private bool setupEnded;

    /// <summary>Null until there are entries and each picture has been tried.</summary>
    public List<CNewsDisplay>? NewsDownloaded => setupEnded ? News : null;

    /// <summary>An entry for a banner, picked at random.</summary>
    public CNewsDisplay getNewsDisplay()
    {
        var entry = setupEnded ? Rng.Pick(News) : null;
        return entry is not null && (entry.sprite ??= SpriteOf(ReadCached(entry.id))) is not null ? entry : Rng.Pick(defData);
    }

    /// <summary>Does nothing: the news do not depend on where the player is.</summary>
    public void getGeographicalCoordinates() { }

    public Steps spriteCache()
    {
        var query = HttpCall.Get($"{Serverurl}/get?key={string.Join(',', AllKeywords().Select(Uri.EscapeDataString))}");
        yield return query;
        if (query.Error is not null)
        {
            yield break;
        }

        // Read off the main thread: the first reply often comes while the title's first frame is being made.
        var reading = BackgroundWork.Run(() => ReadEntries(query.Text));
        yield return reading;
        News = reading.Outcome();
        foreach (var entry in News)
        {
            yield return Wait.For(LoadPicture(entry));
        }

        // The player may have chosen a language while the list was on its way.
        ResetLanguage();
        setupEnded = News.Count > 0;
    }

    /// <summary>Gives every entry its text in the player's language, where the service sent one.</summary>
    public void ResetLanguage() => News.ForEach(entry => entry.Localise(StoredLanguage));

    protected override void OnFirstRun()
    {
        DeleteOldPictures();
        Run(spriteCache());
    }

    /// <summary>An element that is no whole entry is skipped, and spoils none of the others.</summary>
    private static List<CNewsDisplay> ReadEntries(string json) =>
        [.. (WireJson.Read<Reply>(json)?.news ?? [])
            .Select(element => WireJson.Read<CNewsDisplay>(element.GetRawText()))
            .OfType<CNewsDisplay>()];

    private IEnumerable<string> AllKeywords() =>
    [
        .. Keywords,
        .. Preferences.Has(playerPrefsKey) ? [Preferences.GetString(playerPrefsKey)] : Array.Empty<string>(),
        App.System.Language,

        StoredLanguage.ToString(),
    ];

    // Read without the record, which the first scene has yet to load or to find missing.
    private static ELanguage StoredLanguage => new CSaveFactory2.PlayerSetting().Language;

    /// <summary>One item of news.</summary>
    public sealed class CNewsDisplay
    {
        public required long id;
        public string type = "";
        public string url = "";
        public string message = "";

        /// <summary>The text in each language the service knows it in, by the language's name; null when it sent only one.</summary>
        public Dictionary<string, string>? messages;

        /// <summary>Makes <see cref="message"/> the text in that language, when there is one; otherwise it stays as it is.</summary>
        public void Localise(ELanguage language)
        {
            if (messages?.GetValueOrDefault(language.ToString()) is { Length: > 0 } text)
            {
                message = text;
            }
        }

        /// <summary>Hangs from the middle of its top edge; null when the picture could not be had.</summary>
        [JsonIgnore]
        public Sprite? sprite;

        /// <summary>A built-in sprite in place of a downloaded one, named only, so that its picture is held while it is shown.</summary>
        [JsonIgnore]
        public string? builtInSprite;

        [JsonIgnore]
        public Sprite? Picture => sprite ?? (builtInSprite is { } name ? Resources.FindSprite(name) : null);
    }

    private sealed class Reply
    {
        public List<JsonElement>? news = null;
    }
}
