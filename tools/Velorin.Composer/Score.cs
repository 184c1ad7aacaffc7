using System.Security.Cryptography;
using System.Text;

namespace Velorin.Composer;

/// <summary>A piece of music written as text, from which both its audio and its charts are made.</summary>
public sealed class Score
{
    private static readonly string[] ChartWords = ["chart", "stage", "piano", "left", "right"];

    private readonly Sheet _sheet;
    private readonly Arrangement _arrangement;

    private Score(IReadOnlyList<ScoreLine> lines)
    {
        _sheet = ScoreReader.Read([.. Resources.Library, .. lines]);
        _arrangement = new Arrangement(_sheet);

        var audible = string.Join('\n', lines.Where(line => !ChartWords.Contains(line.Keyword)).Select(line => line.Text));
        AudioKey = Convert.ToHexStringLower(SHA256.HashData([.. Resources.Hash, .. Encoding.UTF8.GetBytes(audible)]));
        var whole = string.Join('\n', lines.Select(line => line.Text));
        ChartsKey = Convert.ToHexStringLower(SHA256.HashData([.. Resources.Hash, .. CodeVersion, .. Encoding.UTF8.GetBytes(whole)]));
    }

    /// <summary>Changes with every change to the composer's code, which a build of the same code leaves as it was.</summary>
    private static byte[] CodeVersion => typeof(Score).Assembly.ManifestModule.ModuleVersionId.ToByteArray();

    public double Bpm => _sheet.Tempo;

    /// <summary>The length of the audio; a sound that is trimmed comes out shorter.</summary>
    public double Seconds => _arrangement.TotalSeconds;

    /// <summary>Changes whenever the audio would, and not when only the charts do.</summary>
    public string AudioKey { get; }

    /// <summary>Changes whenever the charts might: with any line of the score, and with the composer itself.</summary>
    public string ChartsKey { get; }

    public static Score Load(string path) => Parse(File.ReadAllText(path), path);

    public static Score Parse(string text, string fileName) => new(ScoreLine.Split(text, fileName));

    /// <summary>Synthesises, mixes and encodes the piece: seconds of work for one core.</summary>
    public Recording Record() => Recording.Of(_arrangement);

    /// <summary>The charts in the order the score lists them. Bar 0 begins with the first frame of the audio.</summary>
    public IReadOnlyList<ChartText> Charts() => [.. _sheet.Charts.Select(order => ChartMaker.Make(_arrangement, order))];
}
