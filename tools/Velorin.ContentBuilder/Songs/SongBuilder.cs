/*
 * Turns each song folder with music into packages: one for the audio, one for each chart and,
 * unless the song is standalone, one each for cover and preview. An instance serves a single
 * folder and is used for one Build. The order there matters: the audio package comes first because
 * the charts share its sound, and the audio's length is needed to check their notes. Building the
 * charts also fills the table of lengths that goes out with the finished Song.
 */
namespace Velorin.ContentBuilder.Songs;

/// <summary>Makes the packages of one song folder: audio, charts, cover and preview.</summary>
internal sealed class SongBuilder
{
    public const string Folder = "songs";

    /// <summary>
    /// Covers are opened at density 1, so this is their size in pixels as well as in units.
    /// </summary>
    public static readonly Vector2 CoverSize = new(1920, 1080);

    private readonly Workshop _workshop;
    private readonly string _folder;
    private readonly string _slug;
    private readonly string _sourceFile;
    private readonly SongSource _source;
    /// <summary>
    /// By chart id; BuildChart adds the entries, so it is complete only after every chart is built.
    /// </summary>
    private readonly Dictionary<string, float> _lengths = [];

    private SongBuilder(Workshop workshop, string folder)
    {
        (_workshop, _folder, _slug, _sourceFile) = (workshop, folder, Path.GetFileName(folder), $"{folder}/song.json");
        _source = workshop.Sources.ReadJson<SongSource>(_sourceFile);
    }

    /// <summary>
    /// A standalone song counts as built in even if its file does not say so.
    /// </summary>
    private bool IsBuiltIn => _source.BuiltIn || _source.Standalone;

    /// <summary>Builds every folder that has music, and returns the songs that belong in the catalogue.</summary>
    public static IReadOnlyList<Song> BuildAll(Workshop workshop)
    {
        var folders = workshop.Sources.Folders(Folder).Where(folder => Music.IsIn(workshop.Sources, folder));
        // Build returns null for a standalone song, and OfType drops it: its packages are made,
        // but it gets no catalogue record.
        return [.. Workshop.Map(folders, folder => new SongBuilder(workshop, folder).Build()).OfType<Song>()];
    }

    public static Drawing OpenCover(Workshop workshop, string folder)
    {
        // With no cover in the folder, the name of an SVG file is passed on, so that the absence
        // comes to light when Studio reads it.
        string file = workshop.Sources.Find($"{folder}/cover", Studio.Extensions) ?? $"{folder}/cover.svg";
        return workshop.Studio.Fill(workshop.Studio.Open(file), CoverSize, density: 1);
    }

    private Song? Build()
    {
        // Checked before anything else, because the times of notes are later divided by a value
        // made from the tempo.
        if (_source.Bpm is not > 0)
        {
            throw _workshop.Sources.Fault(_sourceFile, "The tempo must be above 0.", "bpm");
        }

        var music = Music.Read(_workshop, _folder);
        var audio = NewPackage($"_audio_{_slug}").HoldSound(music.Ogg);
        float seconds = AudioClip.FromOgg(_slug, music.Ogg).Length;
        // Sorted by difficulty, whatever the order in the source. ToList runs BuildChart at once,
        // so the charts of a standalone song are also checked and packed before the return below.
        var maps = music.Charts.OrderBy(chart => chart.Difficulty).Select(chart => BuildChart(chart, audio, seconds)).ToList();
        if (_source.Standalone)
        {
            return null;
        }

        var cover = OpenCover(_workshop, _folder);
        // Maps holds every chart; the two lists after it split the same charts by whether "Extra"
        // names their difficulty.
        var data = new CSongList.SongData
        {
            id = $"_song_{_slug}",
            Type = _source.Type,
            Name = _source.Title,
            BPM = _source.Bpm,
            Genre = _source.Genre,
            Author = _source.Author,
            Rank = _source.Rank,
            Package = _source.Package,
            Package2 = _source.Package2,
            PreviewAudio = { id = $"_preview_{_slug}" },
            Cover = { id = $"_cover_{_slug}" },
            Maps = maps,
            RegularMaps = maps.FindAll(map => !_source.Extra.Contains(map.LevelName)),
            ExtraMaps = maps.FindAll(map => _source.Extra.Contains(map.LevelName)),
            Param = [.. _source.Params.Select(param => new CSongList.SongData.ParamData { name = param.Key, value = param.Value })],
        };
        NewPackage(data.Cover.id).HoldPicture(cover);
        NewPackage(data.PreviewAudio.id).HoldSound(music.PreviewOgg ?? Excerpt.Of(_workshop.Cache, music.Ogg, _source.PreviewAt));
        return new Song(_slug, _sourceFile, IsBuiltIn, data, cover, _lengths);
    }

    /// <summary>
    /// Parses the notes, links and checks the chart, then stores it in its own package. A broken
    /// rule stops the build of the song before that package is made.
    /// </summary>
    private CSongList.MapData BuildChart(ChartSource source, Archive audio, float audioSeconds)
    {
        // Notes are timed in bars of four beats: a tempo of 120 gives 30 bars a minute, or 2
        // seconds a bar.
        var chart = new CMapAsset
        {
            m_mapID = _source.Standalone ? $"_map_{_slug}" : $"_map_{_slug}_{source.Name}",
            m_barPerMin = _source.Bpm / 4,
            m_timeOffset = _source.Offset,
            m_leftRegion = source.Left,
            m_rightRegion = source.Right,
            m_notes = { m_notes = ReadNotes(source, EMapPlayRegionSide.CENTER) },
            m_notesLeft = { m_notes = ReadNotes(source, EMapPlayRegionSide.LEFT) },
            m_notesRight = { m_notes = ReadNotes(source, EMapPlayRegionSide.RIGHT) },
        };
        // Must come before FindBreach, which relies on the ends of holds being linked.
        int combo = chart.Link();
        _lengths[chart.m_mapID] = LastNoteSeconds(chart);
        if (ChartRules.FindBreach(chart, audioSeconds) is { } breach)
        {
            throw Fault(source, breach.Side, breach.Message);
        }

        var package = NewPackage(chart.m_mapID);
        var stored = ContentFormat.Instance.Write(chart);
        // Sound and background are set on the written form, not on the chart, since both come from
        // the package that will hold it.
        stored[nameof(chart.m_audio)] = package.ShareSound(audio);
        stored[nameof(chart.m_GPBackground)] = _source.Background is null ? null : package.AddTemplate(_source.Background);
        package.Hold<CMapAsset>(stored);
        return new CSongList.MapData { id = chart.m_mapID, combo = combo, level = source.Level, LevelName = source.Difficulty };
    }

    /// <summary>No play of the chart can end sooner: the music starts after the lead, and the last note is judged at its time.</summary>
    private static float LastNoteSeconds(CMapAsset chart)
    {
        // With 30 bars a minute and an offset of 1, a last note at bar 41 gives (41 - 1) * 60 / 30
        // = 80 seconds. A chart without notes gives 0, as Max would throw on an empty list, and a
        // negative time is raised to 0.
        var notes = chart.m_notes.m_notes.Concat(chart.m_notesLeft.m_notes).Concat(chart.m_notesRight.m_notes).ToList();
        return notes.Count == 0 ? 0 : Math.Max((notes.Max(note => note.m_time) - chart.m_timeOffset) * 60 / chart.m_barPerMin, 0);
    }

    private List<CMapNoteAsset> ReadNotes(ChartSource chart, EMapPlayRegionSide side)
    {
        try
        {
            string text = chart.Regions.GetValueOrDefault(side)?.Text ?? "";
            // Remarks are dropped. The first error throws, which ends the reading, and the catch
            // below adds the file, difficulty and region to its message.
            return CMapTxtReader.Read(text, remark: _ => { }, error: message => throw new FormatException(message));
        }
        catch (FormatException failure)
        {
            throw Fault(chart, side, failure.Message);
        }
    }

    private ContentException Fault(ChartSource chart, EMapPlayRegionSide side, string message) =>
        _workshop.Sources.Fault(chart.Regions[side].File, $"{chart.Difficulty} {side}: {message}");

    /// <summary>
    /// Gives all packages of the song the same built-in flag and source file.
    /// </summary>
    private Package NewPackage(string id) => _workshop.NewPackage(id, IsBuiltIn, _sourceFile);
}
