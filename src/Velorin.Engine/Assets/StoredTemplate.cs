using System.Text.Json;

namespace Velorin.Engine.Assets;

/// <summary>A template as content stores it: a registered name, with pictures of the same archive and values.</summary>
public sealed class StoredTemplate
{
    public string Name = "";
    public List<string> Pictures = [];
    public Dictionary<string, JsonElement> Values = [];
}
