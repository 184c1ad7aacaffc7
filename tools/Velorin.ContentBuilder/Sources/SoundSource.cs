using Velorin.Composer;

namespace Velorin.ContentBuilder.Sources;

/// <summary>Sounds, which are Ogg files or scores that the composer records.</summary>
internal static class SoundSource
{
    public const string ScoreExtension = ".score";

    public static readonly string[] Extensions = [".ogg", ScoreExtension];

    /// <summary>The Ogg Vorbis form of the sound at a path, whose extension does not matter.</summary>
    public static byte[] Read(Workshop workshop, string path)
    {
        string file = workshop.Sources.Find(SourceFolder.NameOf(path), Extensions)
            ?? throw workshop.Sources.Fault(path, "There is no such sound.");
        return file.EndsWith(ScoreExtension, StringComparison.Ordinal)
            ? WithScore(workshop, file, score => Record(workshop, score).Ogg)
            : ReadOgg(workshop, file);
    }

    public static byte[] ReadOgg(Workshop workshop, string path)
    {
        byte[] ogg = workshop.Sources.Read(path);
        try
        {
            AudioClip.FromOgg(path, ogg);
            return ogg;
        }
        catch (InvalidDataException failure)
        {
            throw workshop.Sources.Fault(path, failure.Message);
        }
    }

    /// <summary>Loads a score and works with it; whatever the composer objects to is a fault of the content.</summary>
    public static T WithScore<T>(Workshop workshop, string path, Func<Score, T> use)
    {
        try
        {
            return use(Score.Load(workshop.Sources.FullPath(path)));
        }
        catch (ScoreException failure)
        {
            throw workshop.Sources.Fault(path, failure.Message);
        }
    }

    public static Recording Record(Workshop workshop, Score score)
    {
        const string whole = "audio", preview = "preview";
        var files = ArchiveFiles.Unpack(workshop.Cache.Get("recordings", score.AudioKey, () =>
        {
            var recording = score.Record();
            return ArchiveFiles.Pack([new(whole, recording.Ogg), new(preview, recording.PreviewOgg ?? [])]);
        }));
        return new Recording(files[whole], files[preview] is { Length: > 0 } excerpt ? excerpt : null);
    }
}
