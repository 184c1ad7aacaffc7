using System.IO.Compression;

namespace Velorin.Engine.Assets;

/// <summary>The zip container of an archive. Its bytes come from outside, so sizes are bounded.</summary>
public static class ArchiveFiles
{
    public const string SheetFile = "sprites.sheet.json";

    private const long LargestUnpacked = 128 << 20;

    private static readonly DateTimeOffset FixedDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string AssetFile(string assetName) => assetName + ".json";

    /// <summary>The same files always give the same bytes, so an archive's hash changes only with its content.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                bool isText = name.EndsWith(".json", StringComparison.Ordinal);
                var entry = zip.CreateEntry(name, isText ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no archive, or it unpacks to too much.</exception>
    public static Dictionary<string, byte[]> Unpack(byte[] archive) => ReadEntries(archive, verify: false);

    /// <summary>
    /// The archive's files, each unpacked only when it is asked for: a load takes the few files that its asset names, and
    /// unpacking every other one would leave as many large arrays for the collector. Closes the stream when disposed.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream holds no archive.</exception>
    internal static Contents Open(Stream archive)
    {
        try
        {
            return new(new ZipArchive(archive, ZipArchiveMode.Read));
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    internal sealed class Contents(ZipArchive zip) : IDisposable
    {
        private long _room = LargestUnpacked;

        /// <exception cref="KeyNotFoundException">The archive has no file of that name.</exception>
        /// <exception cref="InvalidDataException">The file unpacks to too much.</exception>
        public byte[] this[string name] => Find(name) ?? throw new KeyNotFoundException($"\"{name}\" is not in the archive.");

        public bool Contains(string name) => zip.GetEntry(name) is not null;

        /// <summary>The file, or null when the archive has none of that name.</summary>
        public byte[]? Find(string name)
        {
            if (zip.GetEntry(name) is not { } entry)
            {
                return null;
            }

            if (entry.Length < 0 || (_room -= entry.Length) < 0)
            {
                throw new InvalidDataException("The archive unpacks to too much.");
            }

            byte[] content = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(content);
            return content;
        }

        public void Dispose() => zip.Dispose();
    }

    /// <summary>Whether the bytes are an archive whose every file matches its checksum.</summary>
    public static bool IsSound(byte[] archive)
    {
        try
        {
            return ReadEntries(archive, verify: true).Count > 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return false;
        }
    }

    private static Dictionary<string, byte[]> ReadEntries(byte[] archive, bool verify)
    {
        using var zip = new ZipArchive(new MemoryStream(archive, writable: false));
        var files = new Dictionary<string, byte[]>();
        long room = LargestUnpacked;
        foreach (var entry in zip.Entries)
        {
            if (entry.Length < 0 || (room -= entry.Length) < 0)
            {
                throw new InvalidDataException("The archive unpacks to too much.");
            }

            byte[] content = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(content);
            files[entry.FullName] = !verify || Crc32(content) == entry.Crc32
                ? content
                : throw new InvalidDataException($"\"{entry.FullName}\" is damaged.");
        }

        return files;
    }

    private static uint Crc32(byte[] content)
    {
        const uint polynomial = 0xEDB88320;
        uint crc = uint.MaxValue;
        foreach (byte next in content)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * polynomial);
            }
        }

        return ~crc;
    }
}
