using System.Globalization;

namespace Velorin.Engine.Net;

/// <summary>The fields of a POST: URL-encoded, or multipart as soon as one field holds bytes.</summary>
public sealed class HttpForm
{
    private readonly List<KeyValuePair<string, string>> _texts = [];
    private readonly List<KeyValuePair<string, byte[]>> _files = [];

    public HttpForm Add(string name, string value)
    {
        _texts.Add(new(name, value));
        return this;
    }

    /// <summary>Leaves the field out when its value is null or empty.</summary>
    public HttpForm AddIfSet(string name, string? value) => string.IsNullOrEmpty(value) ? this : Add(name, value);

    public HttpForm Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public HttpForm Add(string name, byte[] content)
    {
        _files.Add(new(name, content));
        return this;
    }

    internal HttpContent ToContent()
    {
        if (_files.Count == 0)
        {
            return new FormUrlEncodedContent(_texts);
        }

        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in _texts)
        {
            multipart.Add(new StringContent(value), name);
        }

        foreach (var (name, content) in _files)
        {
            multipart.Add(new ByteArrayContent(content), name, name + ".dat");
        }

        return multipart;
    }
}
