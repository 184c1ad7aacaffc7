namespace Velorin.ContentBuilder.Catalogues;

/// <summary>The song catalogue and its pictures: in full as downloads, and with the built-in songs only as fall-backs.</summary>
internal sealed class SongCatalogue
{
    private const string SourceFile = "catalogue/songs.json";
    private const int NameHeight = 56;
    private const int AuthorHeight = 36;
    private const int ThumbSide = 256;
    private const float PlaceholderCoverDensity = 0.25f;

    private readonly Workshop _workshop;
    private readonly string[] _drafts;
    private readonly List<CSongList.GenreData> _genres;

    public SongCatalogue(Workshop workshop, IReadOnlyList<Song> songs)
    {
        _workshop = workshop;
        var source = workshop.Sources.ReadJson<Source>(SourceFile);
        string[] slugs = [.. workshop.Sources.Folders(SongBuilder.Folder).Select(folder => Path.GetFileName(folder))];
        _drafts = [.. slugs.Where(slug => !Music.IsIn(workshop.Sources, $"{SongBuilder.Folder}/{slug}"))];
        if (source.Order.Except(slugs).FirstOrDefault() is { } unknown)
        {
            throw workshop.Sources.UnknownId(SourceFile, unknown);
        }

        Songs =
        [
            .. songs.OrderBy(song => source.Order.IndexOf(song.Slug) is >= 0 and var place ? place : int.MaxValue),
            .. Workshop.Map(source.Courses, course => BuildCourse(course, songs)),
        ];
        var genreNames = source.Genres.Union(Songs.Select(song => song.Data.Genre)).ToList();
        _genres = [.. genreNames.Select((name, index) => new CSongList.GenreData { Name = name, SortingName = name, index = index })];
        foreach (var (index, song) in Songs.Index())
        {
            (song.Data.Index, song.Data.GenreIndex) = (index, genreNames.IndexOf(song.Data.Genre));
        }

        All = ListOf(Songs);
    }

    /// <summary>In catalogue order, the courses last.</summary>
    public IReadOnlyList<Song> Songs { get; }

    public IReadOnlyList<Song> BuiltInSongs => [.. Songs.Where(song => song.IsBuiltIn)];

    public CSongList.SongList All { get; }

    /// <summary>Whether the id is a song or a chart, or may become one when a draft gets its music.</summary>
    public bool Knows(string id) =>
        All[id] is not null || All.getMapData(id) is not null ||
        _drafts.Any(slug => id == $"_song_{slug}" || id.StartsWith($"_map_{slug}_", StringComparison.Ordinal));

    public void Build()
    {
        Build(Songs, CSongList.PackageId, CSongRef.PackageId, isBuiltIn: false);
        Build(BuiltInSongs, CSongList.BuiltInId, CSongRef.BuiltInId, isBuiltIn: true);
    }

    private CSongList.SongList ListOf(IEnumerable<Song> songs) => new() { Genres = _genres, Songs = [.. songs.Select(song => song.Data)] };

    private void Build(IReadOnlyList<Song> songs, string listId, string picturesId, bool isBuiltIn)
    {
        _workshop.NewPackage(listId, isBuiltIn, SourceFile).HoldRecord(new CSongList { m_list = ListOf(songs) });

        var studio = _workshop.Studio;
        var package = _workshop.NewPackage(picturesId, isBuiltIn, SourceFile);
        package.HoldRecord(new CSongRef { m_Refs = [.. songs.Select(PicturesOf)] });

        CSongRef.SongRef PicturesOf(Song song) => new()
        {
            m_songID = song.Data.id,
            m_songNameSprite = package.AddPicture($"{song.Slug}/name", studio.Lettering(song.Data.Name, NameHeight, bold: true)),
            m_authorNameSprite = package.AddPicture($"{song.Slug}/author", studio.Lettering(song.Data.Author, AuthorHeight, bold: false)),
            // Selection shows the coarse covers of a few songs at a time, and the thumbs are for the shop: each cover has a page
            // of its own, decoded when it is first drawn, and the thumbs share theirs.
            m_cover = package.AddPicture($"{song.Slug}/cover", studio.Fill(song.Cover, SongBuilder.CoverSize, PlaceholderCoverDensity), $"cover-{song.Data.Index}"),
            m_thumb = package.AddPicture($"{song.Slug}/thumb", studio.Fill(song.Cover, new Vector2(ThumbSide), density: 1), "thumbs"),
        };
    }

    /// <summary>A course's charts come from its event; its one record only gives the level to show.</summary>
    private Song BuildCourse(Course course, IReadOnlyList<Song> songs)
    {
        var cover = SongBuilder.OpenCover(_workshop, $"{SongBuilder.Folder}/{course.Slug}");
        var preview = songs.FirstOrDefault(song => song.Slug == course.Preview)?.Data;
        var data = new CSongList.SongData
        {
            id = course.Id,
            Type = CSongList.SongType.COURSE,
            Name = course.Title,
            Author = course.Author,
            BPM = preview?.BPM ?? 0,
            Genre = CSongList.WaveTestGenre,
            PreviewAudio = { id = preview?.PreviewAudio.id ?? "" },
            Cover = { id = $"_cover_{course.Slug}" },
            Maps = [new() { id = $"_map_{course.Slug}", level = course.Level, LevelName = EMapLevelName.WAVE_TEST }],
        };
        _workshop.NewPackage(data.Cover.id, isBuiltIn: false, SourceFile).HoldPicture(cover);
        return new Song(course.Slug, SourceFile, IsBuiltIn: false, data, cover);
    }

    private sealed record Source(List<string> Genres, List<string> Order, List<Course> Courses);

    private sealed record Course(string Id, string Slug, string Title, string Author, int Level, string Preview);
}
