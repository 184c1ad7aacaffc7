namespace Velorin.ContentBuilder.Sources;

/// <summary>Sounds, which are Ogg files or scores that the composer records.</summary>
internal static class SoundSource
{
    public const string ScoreExtension = ".score";

    public static readonly string[] Extensions = [".ogg"];

    /// <summary>The Ogg Vorbis form of the sound at a path, whose extension does not matter.</summary>
    public static byte[] Read(Workshop workshop, string path)
    {
        string file = workshop.Sources.Find(SourceFolder.NameOf(path), Extensions)
            ?? throw workshop.Sources.Fault(path, "There is no such sound.");
        return ReadOgg(workshop, file);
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
}
