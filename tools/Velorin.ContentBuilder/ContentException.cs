namespace Velorin.ContentBuilder;

/// <summary>A fault in the content's sources.</summary>
public sealed class ContentException(string file, string message, long? line = null) : Exception(message)
{
    /// <summary>The file, with the line in brackets when it is known.</summary>
    public string Place { get; } = line is null ? file : $"{file}({line})";
}
