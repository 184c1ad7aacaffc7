using System.IO.Compression;

namespace Velorin.Services.Http;

/// <summary>A finished answer. It is sent only after its transaction has been committed.</summary>
internal sealed record Reply(byte[] Body, string ContentType = "application/json; charset=utf-8")
{
    public static readonly Reply Succeed = Json(new { result = "succeed" });

    public int Status { get; init; } = StatusCodes.Status200OK;

    public string? SetCookie { get; init; }

    public static Reply Json(object value) => new(JsonSerializer.SerializeToUtf8Bytes(value, Wire.Json));

    /// <summary>The body itself is a gzip file; as a content encoding, the HTTP client would unpack it too early.</summary>
    public static Reply Gzip(object value)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            JsonSerializer.Serialize(gzip, value, Wire.Json);
        }

        return new Reply(packed.ToArray(), "application/octet-stream");
    }

    public static Reply Refused(RefusalException refusal) => Json(new { err = refusal.Message }) with { Status = refusal.Status };

    public async Task SendTo(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        response.Headers.CacheControl = "no-store";
        response.Headers.SetCookie = SetCookie;
        await response.Body.WriteAsync(Body);
    }
}
