using System.Security.Cryptography;
using System.Text;

namespace Velorin.Composer;

/// <summary>The texts embedded in this assembly.</summary>
internal static class Resources
{
    private static readonly string[] Names =
        [.. typeof(Resources).Assembly.GetManifestResourceNames().Order(StringComparer.Ordinal)];

    /// <summary>The instruments and phrases that every score may use.</summary>
    public static IReadOnlyList<ScoreLine> Library { get; } =
        [.. Names.Where(name => Path.GetExtension(name) == ".score").SelectMany(name => ScoreLine.Split(Read(name), name))];

    /// <summary>A digest of the library and of the code that makes sound.</summary>
    public static byte[] Hash { get; } = SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(Names.Select(Read))));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Resources).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
