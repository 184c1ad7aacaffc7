using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Velorin.Program.Tests;

public class ProgramFolderTests
{
    private static readonly string Folder = Repository.PathOf("artifacts/bin/Velorin/release");

    // A build that knows no platform puts every platform's libraries under runtimes/, some 600 MB of them.
    [Fact]
    public void TheProgramFolderHoldsTheNativeFilesOfItsOwnPlatformOnly()
    {
        Assert.False(Directory.Exists(Path.Combine(Folder, "runtimes")), "The program folder has a runtimes/ folder.");

        var native = Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Select(path => (Path: Path.GetRelativePath(Folder, path), Platform: NativePlatformOf(path)))
            .Where(file => file.Platform is not null)
            .ToList();

        // The window, the pictures and the database each bring a library of their own.
        Assert.True(native.Count >= 3, $"Only {native.Count} native files: {string.Join(", ", native.Select(file => file.Path))}");
        Assert.All(native, file => Assert.Equal($"{file.Path} {Here()}", $"{file.Path} {file.Platform}"));
    }

    private static string Here() =>
        $"{(OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux")}-{RuntimeInformation.ProcessArchitecture}".ToLowerInvariant();

    /// <summary>The system and processor that a file of machine code is for, or null for any other file.</summary>
    private static string? NativePlatformOf(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> head = stackalloc byte[20];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
        {
            return null;
        }

        if (head[..4].SequenceEqual("\u007fELF"u8))
        {
            return "linux-" + BitConverter.ToUInt16(head[18..]) switch
            {
                0x3E => "x64",
                0xB7 => "arm64",
                0x03 => "x86",
                0x28 => "arm",
                var other => $"machine {other:x}",
            };
        }

        if (BitConverter.ToUInt32(head) is 0xFEEDFACF or 0xCAFEBABE or 0xBEBAFECA)
        {
            // A fat file holds several processors' code, which is the usual form of the system's libraries.
            return "macos-" + (BitConverter.ToUInt32(head) == 0xFEEDFACF
                ? BitConverter.ToUInt32(head[4..]) switch { 0x01000007 => "x64", 0x0100000C => "arm64", var other => $"cpu {other:x}" }
                : RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant());
        }

        if (head[..2].SequenceEqual("MZ"u8))
        {
            stream.Position = 0;
            using var reader = new PEReader(stream);
            var headers = reader.PEHeaders;
            return headers.CorHeader is not null ? null : "windows-" + headers.CoffHeader.Machine switch
            {
                Machine.Amd64 => "x64",
                Machine.Arm64 => "arm64",
                Machine.I386 => "x86",
                var other => other.ToString(),
            };
        }

        return null;
    }
}
