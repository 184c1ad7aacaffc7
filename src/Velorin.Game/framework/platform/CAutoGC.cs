namespace Velorin.Game.Framework;

/// <summary>Collects garbage at a steady pace. A collection can cost a frame, so it has no place in the play scene.</summary>
public sealed class CAutoGC : Component
{
    public int perFrame = 60;

    protected override void OnUpdate()
    {
        if (Clock.Frame % perFrame == 0)
        {
            GC.Collect();
        }
    }
}
