using Velorin.Desktop.Graphics;
using Velorin.Desktop.Windowing;
using Velorin.Engine.Rendering;
using Velorin.Game;

namespace Velorin;

/// <summary>
/// What the window's threads do with the device once it is made, while the main thread builds the first scene: compile the
/// title's shaders, make room for its text, ready the driver for the first frame's draws, and upload the pages each as it is
/// decoded, those that the first frame shows first. The driver's work for the first draw of each kind took the first frame
/// longer than its uploads.
/// </summary>
/// <remarks>
/// With a second context the uploads go on beside the rest, and what the first frame draws is done whole even once it is
/// waiting to draw: it would otherwise do each of those steps in turn. Only the pages after are left to it from then on.
/// Without one, whatever is left once the first frame waits is left to it; what of the driver's work is left to do is done
/// while a page is still being decoded, and the rest once the first page is uploaded.
/// </remarks>
internal sealed class TitlePreparation(Task<Texture[]> pages) : IWindowPreparation
{
    private readonly Shader[] _shaders = VelorinGame.TitleShaders();
    private readonly Texture _glyphs = VelorinGame.TitleGlyphs();
    private readonly Queue<(Material Material, Texture Texture)> _draws = new(VelorinGame.FirstDraws());

    // Set once the uploads have handed the glyphs' page over, which the draws of text wait for.
    private readonly TaskCompletionSource _glyphsUploaded = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Prepare(GlDevice device, Task? uploading, CancellationToken wanted)
    {
        device.PrepareShaders(_shaders);
        if (uploading is null)
        {
            PrepareAlone(device, wanted);
            return;
        }

        while (_draws.TryDequeue(out var draw))
        {
            if (draw.Texture != _glyphs || Task.WaitAny(_glyphsUploaded.Task, uploading) == 0)
            {
                device.PrepareDraws([draw]);
            }
        }
    }

    public void Upload(GlDevice device, CancellationToken wanted)
    {
        // The glyphs' fields are placed on their page once the first frame holds the device.
        Hand(device, _glyphs);
        _glyphsUploaded.SetResult();

        // Those that the first frame draws are waited for, as it would wait for them; pages that could not be decoded are the
        // first frame's to upload, and it says what went wrong.
        Task.WaitAny(pages);
        if (!pages.IsCompletedSuccessfully)
        {
            return;
        }

        var first = VelorinGame.FirstFramePages();
        var stopped = Task.Delay(Timeout.Infinite, wanted);
        foreach (var page in pages.Result)
        {
            var decoding = page.DecodeAhead();
            if (Array.IndexOf(first, page) >= 0)
            {
                Task.WaitAny(decoding);
            }
            else if (Task.WaitAny(decoding, stopped) == 1 || wanted.IsCancellationRequested)
            {
                return;
            }

            if (decoding.IsCompletedSuccessfully)
            {
                Hand(device, page);
            }
        }
    }

    /// <summary>Uploads a texture, and waits for the driver to finish with it before another context draws it.</summary>
    private static void Hand(GlDevice device, Texture texture)
    {
        device.PrepareTextures([texture]);
        device.Finish();
    }

    /// <summary>All on the window's thread, where no second context could be made.</summary>
    private void PrepareAlone(GlDevice device, CancellationToken wanted)
    {
        device.PrepareTextures([_glyphs], wanted);

        void DrawWhile(Func<bool> worthIt)
        {
            while (!wanted.IsCancellationRequested && worthIt() && _draws.TryDequeue(out var draw))
            {
                device.PrepareDraws([draw]);
            }
        }

        var stopped = Task.Delay(Timeout.Infinite, wanted);
        DrawWhile(() => !pages.IsCompleted);
        Task.WaitAny(pages, stopped);
        if (!pages.IsCompletedSuccessfully)
        {
            return;
        }

        foreach (var page in pages.Result)
        {
            var decoding = page.DecodeAhead();
            DrawWhile(() => !decoding.IsCompleted);
            Task.WaitAny(decoding, stopped);
            if (wanted.IsCancellationRequested)
            {
                return;
            }

            if (decoding.IsCompletedSuccessfully)
            {
                device.PrepareTextures([page], wanted);
            }

            DrawWhile(static () => true);
        }
    }
}
