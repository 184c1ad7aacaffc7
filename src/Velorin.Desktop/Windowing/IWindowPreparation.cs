using Velorin.Desktop.Graphics;

namespace Velorin.Desktop.Windowing;

/// <summary>
/// What is done with a window's device while it opens ahead of the first frame, which holds the device once it is ready to
/// draw. Uploads can go on beside the window's own work, on a second context that shares its textures.
/// </summary>
public interface IWindowPreparation
{
    /// <summary>On the window's thread, with the window's context current.</summary>
    /// <param name="uploading">
    /// Ends once <see cref="Upload"/> has stopped, which it is doing beside this on a thread of its own; null where there is no
    /// second context, and nothing is uploaded but by this.
    /// </param>
    /// <param name="wanted">Set once the first frame is ready to draw and waits: what is left is better left to it.</param>
    void Prepare(GlDevice device, Task? uploading, CancellationToken wanted);

    /// <summary>
    /// On a thread of its own, with a second context current that shares the window's textures, beside <see cref="Prepare"/>.
    /// Each texture that this gives the device is its own until the driver has finished with it, and then handed over to
    /// <see cref="Prepare"/>, which draws none of them before; nothing else of the device is used here.
    /// </summary>
    void Upload(GlDevice device, CancellationToken wanted);
}
