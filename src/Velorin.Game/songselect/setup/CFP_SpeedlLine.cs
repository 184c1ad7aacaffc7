namespace Velorin.Game.SongSelect;

/// <summary>The note-speed scale. Its left half runs from 0.2 to 1 and its right half from 1 to 2.</summary>
public sealed class CFP_SpeedlLine : Component
{
    /// <summary>The knob's travel to either side.</summary>
    public const float HalfLength = 500;

    private const float FillThickness = 4;
    private const float Slowest = 0.2f;
    private const float Fastest = 2.01f;

    // Speed for each unit of travel.
    private const float SlowSlope = 0.0016f;
    private const float FastSlope = 0.002f;

    public required CFP_SpeedBtn lineBtn { get; init; }

    /// <summary>The value, such as "0.8".</summary>
    public required Label Number { get; init; }

    /// <summary>The caption and the plate behind it.</summary>
    public required Node speed { get; init; }

    /// <summary>Both halves of the scale with their figures.</summary>
    public required Node line { get; init; }

    /// <summary>The lit stretch of the scale, from its slow end to the knob.</summary>
    public required SpriteRenderer fill { get; init; }

    /// <summary>Takes the speed that the knob stands at, to the nearest tenth.</summary>
    public void btnLoc(float x) => setSpeed(MathF.Round(1 + x * (x <= 0 ? SlowSlope : FastSlope), 1, MidpointRounding.AwayFromZero));

    /// <summary>Shows and stores the speed, and sends the knob to it.</summary>
    public void setSpeed(float s)
    {
        s = Math.Clamp(s, Slowest, Fastest);
        Number.Text = FormattableString.Invariant($"{s:0.0}");
        lineBtn.fadeTo((s - 1) / (s <= 1 ? SlowSlope : FastSlope));
        if (CFreePlaySceneMgr.PageMod.speed != s)
        {
            CFreePlaySceneMgr.PageMod.speed = s;
            Ui.Play("tick");
        }
    }

    protected override void OnLateUpdate()
    {
        float lit = lineBtn.Node.X + HalfLength;
        (fill.Size, fill.Node.X) = (new Vector2(lit, FillThickness), (lit / 2) - HalfLength);
    }

    /// <summary>Draws the scale in, as <paramref name="t"/> runs from 0 to 1.</summary>
    public void anim(float t)
    {
        float scale = Ease.Smooth.At(t / 0.7f);
        float value = Ease.Smooth.At((t - 0.4f) / 0.6f);
        float knob = Ease.Smooth.At((t - 0.6f) / 0.4f);
        Node.Active = t > 0;
        (line.Opacity, line.LocalScale) = (scale, new(MathX.Lerp(0.85f, 1, scale), 1, 1));
        (Number.Node.Opacity, Number.Node.LocalScale) = (value, new(MathX.Lerp(0.8f, 1, value), 1, 1));
        (speed.Opacity, speed.LocalScale) = (value, MathX.Lerp(new Vector3(0.9f, 0.95f, 1), Vector3.One, value));
        (lineBtn.Node.Active, lineBtn.Node.Opacity, lineBtn.Node.Scale) = (knob > 0, knob, MathX.Lerp(2.5f, 1, knob));
    }
}
