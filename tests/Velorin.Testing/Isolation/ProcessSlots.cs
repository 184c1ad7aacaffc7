namespace Velorin.Testing.Isolation;

/// <summary>
/// As many places for test processes as the machine has cores, shared by every test project of the working copy that runs at the
/// same time: each place is a lock on a file of its own, which the system lets go when its holder ends, however it ends.
/// </summary>
internal sealed class ProcessSlots(string folder, int count)
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(25);

    /// <summary>The places of this working copy.</summary>
    public static ProcessSlots Shared { get; } = new(TestRecords.Folder("slots"), Environment.ProcessorCount);

    /// <summary>Waits for a free place, which is held until the returned lock is disposed of.</summary>
    public async Task<IDisposable> TakeAsync()
    {
        Directory.CreateDirectory(folder);
        while (true)
        {
            for (int slot = 0; slot < count; slot++)
            {
                if (TryTake(Path.Combine(folder, $"{slot}.lock")) is { } taken)
                {
                    return taken;
                }
            }

            await Task.Delay(Poll).ConfigureAwait(false);
        }
    }

    private static FileStream? TryTake(string path)
    {
        try
        {
            // A file opened for this process alone is locked against every other opening until it is closed.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
