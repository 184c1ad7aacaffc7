namespace Velorin.Testing;

/// <summary>A folder that is removed with all in it when disposed of.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velorin-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
