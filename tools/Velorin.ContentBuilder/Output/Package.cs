using System.Text;
using Velorin.Engine.Scenes;

namespace Velorin.ContentBuilder.Output;

/// <summary>A package being put together. Each of the Hold methods gives it its payload and finishes it.</summary>
internal sealed class Package(Workshop workshop, string id, bool isBuiltIn, string source)
{
    private const string SoundFile = "sound.ogg";
    private const string MainPages = "page";

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, Dictionary<string, Drawing>> _pictures = new() { [MainPages] = [] };
    private readonly List<string> _dependencies = [];

    private string Name => isBuiltIn ? id : id.ToLowerInvariant();

    public static KeyValuePair<string, byte[]> AssetFile(string name, JsonNode asset) =>
        new(ArchiveFiles.AssetFile(name), Encoding.UTF8.GetBytes(asset.ToJsonString()));

    /// <summary>Adds a picture. The sprite has no pixels: it stands for the picture in a record that the package holds.</summary>
    /// <param name="name">The sprite's name.</param>
    /// <param name="drawing">The picture.</param>
    /// <param name="pages">
    /// The name of the pages that it goes on, for a picture that is not to share them with the package's others: the device
    /// holds a page once any picture on it is drawn, so pictures that are shown apart from the rest are better kept apart.
    /// </param>
    public Sprite AddPicture(string name, Drawing drawing, string pages = MainPages)
    {
        if (!_pictures.TryGetValue(pages, out var group))
        {
            _pictures[pages] = group = [];
        }

        group[name] = drawing;
        return new Sprite(Texture.White) { Name = name };
    }

    /// <summary>Adds the picture file at a path of the sources, if one is given.</summary>
    public Sprite? AddPicture(string? path) =>
        string.IsNullOrEmpty(path) ? null
        : workshop.Sources.Exists(path) ? AddPicture(SourceFolder.NameOf(path), workshop.Studio.Open(path))
        : throw workshop.Sources.Fault(source, $"There is no picture \"{path}\".", path);

    /// <summary>Adds a template's pictures and returns its stored form.</summary>
    public JsonNode AddTemplate(TemplateSource template)
    {
        var pictures = template.Pictures is null ? [] : workshop.Studio.OpenAll(template.Pictures);
        if (template.Pictures is not null && pictures.Count == 0)
        {
            throw workshop.Sources.Fault(source, $"There are no pictures in \"{template.Pictures}\".", template.Pictures);
        }

        return ContentFormat.Instance.Write(new StoredTemplate
        {
            Name = template.Template ?? throw workshop.Sources.Fault(source, "A \"template\" is missing."),
            Pictures = [.. pictures.Select(picture => AddPicture(picture.Key, picture.Value).Name)],
            Values = template.Values,
        });
    }

    /// <summary>Depends on a sound package, and returns the stored form of a reference to its sound.</summary>
    public JsonNode ShareSound(Archive soundPackage)
    {
        _dependencies.Add(soundPackage.Name);
        return $"{soundPackage.Name}/{SoundFile}";
    }

    public Archive HoldPicture(Drawing drawing) => Hold<Sprite>(AddPicture("picture", drawing).Name);

    public Archive HoldTemplate(TemplateSource template) => Hold<Template>(AddTemplate(template));

    public Archive HoldSound(byte[] ogg)
    {
        _files[SoundFile] = ogg;
        return Hold<AudioClip>(SoundFile);
    }

    public Archive HoldRecord<T>(T record)
        where T : Asset => Hold<T>(ContentFormat.Instance.Write(record));

    public Archive Hold<T>(JsonNode stored)
        where T : Asset
    {
        var record = new JsonObject { [nameof(CLoadPkg.m_object)] = ContentFormat.Instance.WriteWithKind<T>(stored) };
        List<KeyValuePair<string, byte[]>> files = [.. _files, AssetFile(Name, record)];
        if (_pictures.Values.Any(group => group.Count > 0))
        {
            var atlas = Atlas.Pack(workshop.Studio, [.. _pictures.Where(group => group.Value.Count > 0).Select(group => (group.Key, group.Value))]);
            files.AddRange([.. atlas.Files, new(ArchiveFiles.SheetFile, AssetJson.Write(atlas.Sheet))]);
        }

        return workshop.Add(new Archive(Name, isBuiltIn, ArchiveFiles.Pack(files), _dependencies), source);
    }
}
