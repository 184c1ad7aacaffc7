namespace Velorin.Engine.Assets;

/// <summary>Something that content can deliver: a picture, a sound, a template, a record. It lives while it is referenced.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}
