/*
 * Reads the JSON files under "packages/" in parallel and makes an archive from each, whose one
 * content is a template, a picture or a sound.
 */
namespace Velorin.ContentBuilder.Sources;

/// <summary>A file of "packages/": one template, picture or sound.</summary>
internal sealed record PackageSource : TemplateSource
{
    private const string Folder = "packages";

    public string? Picture { get; init; }

    /// <summary>
    /// Its extension is ignored: an .ogg file is looked for first, then a .score.
    /// </summary>
    public string? Sound { get; init; }

    public static void BuildAll(Workshop workshop) => Workshop.Map(
        workshop.Sources.Files(Folder, ".json"),
        path => workshop.Sources.ReadJson<PackageSource>(path).Build(workshop, path));

    private Archive Build(Workshop workshop, string path)
    {
        // The id keeps subfolders: "packages/ui/button.json" gives "ui/button".
        var package = workshop.NewPackage(SourceFolder.NameOf(path, Folder), BuiltIn, path);
        // Only null counts as absent, so an empty string beside another key is a fault too.
        return (Template, Picture, Sound) switch
        {
            (not null, null, null) => package.HoldTemplate(this),
            (null, { } picture, null) => package.HoldPicture(workshop.Studio.Open(picture)),
            (null, null, { } sound) => package.HoldSound(SoundSource.Read(workshop, sound)),
            _ => throw workshop.Sources.Fault(path, "A package has one of \"template\", \"picture\" and \"sound\"."),
        };
    }
}
