using System.IO.Compression;

namespace Velorin.Services.Tests;

/// <summary>A reply as it came over the wire.</summary>
public sealed record Answer(int Status, byte[] Body, string? SetCookie)
{
    /// <summary>The body's JSON, unpacked first if it is a gzip file.</summary>
    public JsonNode Json => field ??= JsonNode.Parse(
        IsGzip ? new GZipStream(new MemoryStream(Body), CompressionMode.Decompress) : new MemoryStream(Body))!;

    public bool IsGzip => Body is [0x1F, 0x8B, ..];

    /// <summary>The reason of a refusal, which comes with status 200; null after a success.</summary>
    public string? Refusal => Status == 200 ? (string?)Json["err"] : $"status {Status}";

    public JsonNode this[string key] => Json[key] ?? throw new KeyNotFoundException($"No \"{key}\" in {Json.ToJsonString()}");

    public int Balance(string name) => (int)this["userdata"][name]!;
}
