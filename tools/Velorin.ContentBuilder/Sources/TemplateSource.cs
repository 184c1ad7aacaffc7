using System.Text.Json;

namespace Velorin.ContentBuilder.Sources;

/// <summary>Names a registered template, with a folder of pictures and values for it.</summary>
internal record TemplateSource
{
    public string? Template { get; init; }

    public string? Pictures { get; init; }

    public Dictionary<string, JsonElement> Values { get; init; } = [];

    public bool BuiltIn { get; init; }
}
