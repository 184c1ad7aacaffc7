namespace Velorin.Testing;

/// <summary>Places in the working copy that the running tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests run outside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Velorin.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
