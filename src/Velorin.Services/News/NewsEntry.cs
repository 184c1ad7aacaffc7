namespace Velorin.Services.News;

/// <summary>One row of the news board.</summary>
/// <param name="Id">Games keep a picture for 15 days under this number, so a new picture needs a new one.</param>
/// <param name="Picture">The picture's file name without its extension.</param>
/// <param name="Message">The text by language: "en", "zh_tw", "jp".</param>
internal sealed record NewsEntry(long Id, string Type, string Picture, Dictionary<string, string> Message, string Url = "")
{
    /// <summary>In the language that the last fitting keyword names (the game puts its setting last), else in English.</summary>
    public string MessageFor(IEnumerable<string> keywords) =>
        Message.GetValueOrDefault(keywords.LastOrDefault(Message.ContainsKey) ?? "en", "");
}
