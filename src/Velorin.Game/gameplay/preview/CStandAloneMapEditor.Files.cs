/*
 * Fills the hub's chart in place from the folder's audio, setting and note files, then hands it to
 * the running play controller. Each step goes through Try, which turns the expected kinds of
 * failure into a complaint on screen, so one bad file does not stop the others from being handled.
 * The chart must already be in the hub's record, as OnFirstRun sees to before the first reading.
 */
using System.Xml;
using System.Xml.Linq;

namespace Velorin.Game.Gameplay;

// Reading the author's files. Whatever goes wrong is shown, and the tool goes on with what it has.
public sealed partial class CStandAloneMapEditor
{
    private const string SettingFile = "Map_Setting.xml";
    private const int SilenceSeconds = 180;

    public bool reloadTxt()
    {
        (error, errorTimer) = ("", 0);
        var chart = Record.m_asset!;
        // Audio is read only while the chart has none, so later reloads keep the clip.
        if (chart.m_audio is null)
        {
            Try("Audio", () => chart.m_audio = ReadAudio());
            // The play controller's update does nothing without a clip, so silence lets a chart be
            // previewed without its song: 180 seconds, or 90 bars at 30 bars a minute.
            chart.m_audio ??= AudioClip.FromSamples("silence", new float[SilenceSeconds * 1000], sampleRate: 1000);
        }

        Try(SettingFile, () =>
        {
            // Read finishes or throws before anything is assigned, so a bad file leaves the former
            // tempo, offset and regions together. Four beats make a bar: 120 BPM gives 30 bars a
            // minute.
            var setting = MapSetting.Read(Path.Combine(folder, SettingFile));
            (chart.m_barPerMin, chart.m_timeOffset) = (setting.BPM * 0.25f, setting.TimeOffset);
            (chart.m_leftRegion, chart.m_rightRegion) = (setting.Left, setting.Right);
        });

        bool isReadable = true;
        ReadNotes("Map_Piano.txt", chart.m_notes, ref isReadable);
        ReadNotes("Map_Left.txt", chart.m_notesLeft, ref isReadable);
        ReadNotes("Map_Right.txt", chart.m_notesRight, ref isReadable);
        // The setter applies the chart and respawns the notes at the present bar. Before the play
        // scene has its song there is no Player, and the chart just waits in the record.
        Player?.m_mapAsset = chart;
        return true;
    }

    private AudioClip ReadAudio()
    {
        // Ordinal order makes the choice the same whatever order the folder lists: B.ogg comes
        // before a.ogg.
        string file = Directory.EnumerateFiles(folder, "*.ogg").Order(StringComparer.Ordinal).FirstOrDefault()
            ?? throw new FileNotFoundException("There is no .ogg file in the folder.");
        return AudioClip.FromOgg(Path.GetFileName(file), File.ReadAllBytes(file));
    }

    /// <summary>After a file that cannot be read, it and those that follow count as empty. A malformed one leaves its list as it is.</summary>
    private void ReadNotes(string name, CMapNoteListAsset list, ref bool isReadable)
    {
        string path = Path.Combine(folder, name), text = "";
        if (!File.Exists(path))
        {
            Complain($"{name} not exist!");
        }
        else if (isReadable)
        {
            isReadable = Try(name, () => text = File.ReadAllText(path));
        }

        // Faults sent to the callback are only shown; the list stays as it was when the reader
        // throws, since the assignment is then not reached.
        Try(name, () => list.m_notes = CMapTxtReader.Read(text, Log.Info, fault => Complain($"{name}: {fault}")));
    }

    /// <summary>
    /// Returns whether the action ran to its end. Exceptions of other kinds pass through to the
    /// caller.
    /// </summary>
    private bool Try(string subject, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException
            or FormatException or XmlException)
        {
            Complain($"{subject}: {failure.Message}");
            return false;
        }
    }

    /// <summary>The content of the setting file; the offset is in bars.</summary>
    public sealed record MapSetting(float BPM, float TimeOffset, EMapPlayRegionType Left, EMapPlayRegionType Right)
    {
        /// <exception cref="XmlException">The file is not well-formed, or has a document type.</exception>
        /// <exception cref="FormatException">A value is of no use.</exception>
        public static MapSetting Read(string path)
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            var root = XElement.Load(reader);
            var setting = new MapSetting(Number(nameof(BPM)), Number(nameof(TimeOffset)), Region(nameof(Left)), Region(nameof(Right)));
            // A missing BPM reads as 0 and is refused here, while a missing offset is a valid 0.
            // The sum tests both values at once, as an infinity or NaN in either makes it
            // non-finite.
            return root.Name == nameof(MapSetting) && setting.BPM > 0 && float.IsFinite(setting.BPM + setting.TimeOffset)
                ? setting
                : throw new FormatException("Expected a MapSetting with a BPM above 0.");

            float Number(string name) => (float?)root.Element(name) ?? 0;

            // A missing element means NONE. TryParse also accepts numbers, so IsDefined refuses
            // one that matches no member; names must match in case.
            EMapPlayRegionType Region(string name) =>
                Enum.TryParse(root.Element(name)?.Value ?? "NONE", out EMapPlayRegionType kind) && Enum.IsDefined(kind)
                    ? kind
                    : throw new FormatException($"{name} must be NONE, MIXER or PAD.");
        }
    }
}
