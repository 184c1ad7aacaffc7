using System.Runtime.InteropServices;

namespace Velorin.Desktop.Graphics;

/// <summary>
/// How the C library's heap, from which the graphics driver takes the pixels of every texture, gives memory back. By default it
/// raises its threshold for mapping large blocks on their own each time such a block is freed, so that the pages of the next
/// scene come from the shared heap, and stay there after the scene is left. Fixed, each large block leaves when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int LargeBlock = 1 << 20;

    // Threads that allocate at once would each get an arena of their own, whose freed space no other thread reuses.
    private const int Arenas = 2;

    // What a scene change may free before the heap is asked to return what it keeps.
    private const long TrimAfter = 32 << 20;

    // Frames without an upload after which the pictures of a scene are taken to be on the device.
    private const int SettleFrames = 60;

    // Before the first frame textures may be uploaded on two threads at once.
    private static readonly Lock Guard = new();
    private static bool _isAvailable = OperatingSystem.IsLinux();
    private static long _freedSinceTrim;
    private static int? _lastUpload;

    /// <summary>
    /// Call before the driver is loaded, and before the program starts threads: the C library fixes its limit of arenas once it
    /// has made more than eight, each for a thread that allocated while the others were, and keeps every one it has made.
    /// </summary>
    public static void Configure()
    {
        if (Try(() => Options(MapThresholdOption, LargeBlock) == 1))
        {
            Try(() => Options(ArenaLimitOption, Arenas) == 1);
        }
    }

    /// <summary>Notes freed bytes, and once enough have been freed hands the heap's empty pages back.</summary>
    public static void Freed(long bytes)
    {
        lock (Guard)
        {
            _freedSinceTrim += bytes;
            if (_freedSinceTrim < TrimAfter)
            {
                return;
            }

            _freedSinceTrim = 0;
        }

        Try(() => Trim(0) >= 0);
    }

    /// <summary>Notes that the device took a picture's pixels, which leaves the heap with the room that decoding them used.</summary>
    public static void Uploaded(int frame)
    {
        lock (Guard)
        {
            _lastUpload = frame;
        }
    }

    /// <summary>
    /// Once no picture has been uploaded for a while after some were, hands the heap's empty pages back: the room that decoding
    /// and uploading a scene's pictures took is then free, in pieces that the heap would otherwise keep.
    /// </summary>
    public static void Settle(int frame)
    {
        lock (Guard)
        {
            if (_lastUpload is not { } last || frame - last < SettleFrames)
            {
                return;
            }

            (_lastUpload, _freedSinceTrim) = (null, 0);
        }

        Try(() => Trim(0) >= 0);
    }

    private static bool Try(Func<bool> call)
    {
        try
        {
            return _isAvailable && call();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, manages its heap its own way.
            _isAvailable = false;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Options(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
