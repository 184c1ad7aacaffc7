namespace Velorin.Game.Gameplay;

/// <summary>Answers every press at once, hit or not: the lane lights up and so does its key.</summary>
public sealed class LaneLights(CMP_NoteRegion region, (CNE_PianoPress Light, Label Key)[] lanes) : Component
{
    private const float AfterglowSeconds = 0.16f;
    private const float LightAlpha = 0.24f;

    private readonly float[] _levels = new float[lanes.Length];

    public required Color RestingKey { get; init; }

    /// <summary>Lights a lane as a finger would in this frame.</summary>
    public void Press(int lane) => _levels[Math.Clamp(lane, 0, lanes.Length - 1)] = 1;

    protected override void OnFirstRun()
    {
        foreach (var (key, (_, label)) in PlayKeys.Current.Of(region.side).Zip(lanes))
        {
            label.Text = PlayKeys.CaptionOf(key);

            // The left region is the right one's mirror image, but its letters must not be.
            label.Node.LocalScale = new(region.Node.LocalScale.X, 1, 1);
        }
    }

    protected override void OnLateUpdate()
    {
        foreach (var touch in Touches.Current)
        {
            if (region.LaneAt(CMP_Camera.ToWorld(touch)) is { } lane)
            {
                Press((int)lane);
            }
        }

        for (int lane = 0; lane < lanes.Length; lane++)
        {
            var (light, key) = (lanes[lane].Light.sp, lanes[lane].Key);
            light.Enabled = _levels[lane] > 0;
            light.Alpha = LightAlpha * _levels[lane];
            key.Color = Color.Lerp(RestingKey, light.Color.WithAlpha(1), _levels[lane]);
            key.Node.Parent!.Scale = 1 + 0.2f * _levels[lane];
            _levels[lane] = Math.Max(_levels[lane] - Clock.Delta / AfterglowSeconds, 0);
        }
    }
}
