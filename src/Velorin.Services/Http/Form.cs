using System.IO.Compression;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http.Features;

namespace Velorin.Services.Http;

/// <summary>The fields of a request. A field that is missing or malformed refuses the request.</summary>
internal sealed class Form(IFormCollection fields, ServiceSettings settings)
{
    private const int MaxTextLength = 256;

    private readonly Dictionary<string, object> _unpacked = [];

    public static async Task<Form> Read(HttpRequest request, ServiceSettings settings)
    {
        // Uploads are small and bounded, so they never need a temporary file.
        var limits = new FormOptions { MemoryBufferThreshold = settings.MaxBodyBytes, ValueCountLimit = 16 };
        try
        {
            return new Form(request.HasFormContentType ? await request.ReadFormAsync(limits) : FormCollection.Empty, settings);
        }
        // A charset that is not to be decoded, such as UTF-7, is the sender's fault too.
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException)
        {
            throw RefusalException.Invalid("body");
        }
    }

    /// <summary>A hash of the text fields, in an order of their own, which two requests share when they ask the same.</summary>
    /// <remarks>The requests that may be repeated carry no files.</remarks>
    public byte[] Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, values) in fields.OrderBy(field => field.Key, StringComparer.Ordinal))
        {
            string[] field = [name, .. values.Select(value => value ?? "")];
            hash.AppendData(JsonSerializer.SerializeToUtf8Bytes(field));
        }

        return hash.GetHashAndReset();
    }

    /// <summary>The field's text; empty when it was not sent.</summary>
    public string Optional(string name) =>
        fields[name].ToString() is { Length: <= MaxTextLength } text ? text : throw RefusalException.Invalid(name);

    public string Text(string name) => Optional(name) is { Length: > 0 } text ? text : throw RefusalException.Invalid(name);

    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        Wire.Number(Text(name)) is { } number && number >= min && number <= max
            ? (int)number
            : throw RefusalException.Invalid(name);

    /// <summary>A field that holds one of two words.</summary>
    public bool Either(string name, string whenTrue, string whenFalse)
    {
        string text = Text(name);
        return text == whenTrue || text == whenFalse ? text == whenTrue : throw RefusalException.Invalid(name);
    }

    /// <summary>A byte field that holds gzipped JSON. It is unpacked once, however often it is asked for.</summary>
    public T Unpack<T>(string name) => Unpack<T>(name, settings.MaxUnpackedBytes);

    /// <summary>
    /// Unpacks a field and checks it before it is asked for. A refusal waits until it is: the request may have to be refused
    /// for another reason first, such as a missing login.
    /// </summary>
    /// <param name="maxBytes">What the field may unpack to, when that is less than any upload may.</param>
    public void UnpackAhead<T>(string name, Action<T>? check = null, int maxBytes = int.MaxValue)
    {
        try
        {
            var unpacked = Unpack<T>(name, Math.Min(maxBytes, settings.MaxUnpackedBytes));
            check?.Invoke(unpacked);
        }
        catch (RefusalException refusal)
        {
            _unpacked[name] = refusal;
        }
    }

    private T Unpack<T>(string name, int maxBytes)
    {
        switch (_unpacked.GetValueOrDefault(name))
        {
            case T value:
                return value;
            case RefusalException refusal:
                throw refusal;
        }

        var unpacked = UnpackOnce<T>(name, maxBytes);
        _unpacked[name] = unpacked!;
        return unpacked;
    }

    private T UnpackOnce<T>(string name, int maxBytes)
    {
        var file = fields.Files[name] ?? throw RefusalException.Invalid(name);
        try
        {
            // Read as it is unpacked: a whole copy of a long ledger would go to the large object heap with every upload, and
            // the collections that it brings about stop the writer too.
            using var gzip = new GZipStream(file.OpenReadStream(), CompressionMode.Decompress);
            using var json = new BoundedStream(gzip, maxBytes);
            return JsonSerializer.Deserialize<T>(json, Wire.Json) ?? throw RefusalException.Invalid(name);
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            throw RefusalException.Invalid(name);
        }
    }
}
