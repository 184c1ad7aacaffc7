using System.IO.Compression;
using System.Text;

namespace Velorin.Game.Framework;

/// <summary>One-character masking of text, and gzip of UTF-8 text.</summary>
public static class CStringExtension
{
    private const int BlockSize = 4096;

    /// <summary>Every 16-bit unit XOR <paramref name="c"/>; applying it twice gives the text back.</summary>
    public static string X(this string? s, char c)
    {
        return string.IsNullOrEmpty(s) ? "" : string.Create(s.Length, (Text: s, Key: c), static (masked, source) =>
        {
            for (int i = 0; i < masked.Length; i++)
            {
                masked[i] = (char)(source.Text[i] ^ source.Key);
            }
        });
    }

    public static byte[] Zip(string str)
    {
        using var zipped = new MemoryStream();
        using (var gzip = new GZipStream(zipped, CompressionMode.Compress))
        {
            CopyTo(new MemoryStream(Encoding.UTF8.GetBytes(str)), gzip);
        }

        return zipped.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip data.</exception>
    public static string Unzip(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        CopyTo(gzip, plain);
        return Encoding.UTF8.GetString(plain.GetBuffer(), 0, (int)plain.Length);
    }

    public static void CopyTo(Stream src, Stream dest) => src.CopyTo(dest, BlockSize);
}
