/*
 * Builds a scene of sprites that each move on every update, runs one batch of frames unmeasured so
 * that first-time allocations stay out of the figure, then reports the draw calls and the bytes
 * allocated per frame over a second batch.
 */
namespace Velorin.Bench;

/// <summary>2,000 moving sprites of one atlas.</summary>
public sealed class SpriteBenchmark : Benchmark
{
    private const int Frames = 600;

    public override void Run()
    {
        using var rig = new EngineRig();
        DrawWithoutDevice(rig);
        Stage.Open("Sprites", scene =>
        {
            scene.ScreenCamera();
            string[] sprites = ["ui/disc", "ui/diamond", "ui/spot", "ui/icons/star"];
            for (int i = 0; i < 2000; i++)
            {
                var sprite = scene.Sprite("Sprite", sprites[i % sprites.Length]);
                sprite.Additive = i % 3 == 0;
                sprite.Node.Add(new Orbit(i));
            }
        });

        rig.Frames(Frames);
        // Counts the allocations of this thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(Frames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Report("sprites_draw_calls", Graphics.DrawCalls);
        Report("sprites_bytes_per_frame", (double)allocated / Frames);
    }

    private sealed class Orbit(float phase) : Component
    {
        protected override void OnUpdate()
        {
            // The phase also sets the radius: sprite 400 circles 100 units out, and sprite 0 stays
            // at the origin.
            var (y, x) = MathF.SinCos(phase + (float)Clock.Time);
            (Node.LocalPosition, Node.Angle) = (new Vector3(x, y, x) * phase / 4, phase * y);
        }
    }
}
