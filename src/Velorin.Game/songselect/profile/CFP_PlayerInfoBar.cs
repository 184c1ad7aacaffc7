namespace Velorin.Game.SongSelect;

/// <summary>A progress bar of three pieces: a left cap that grows in over the first fifth, a stretching middle and a right cap.</summary>
public sealed class CFP_PlayerInfoBar : Component
{
    public const float MiddleLength = 452;
    public const float RightCapStart = 18;

    public required Node bar, barM, barR;

    private float _fraction;

    public float fraction
    {
        get => _fraction;
        set => setFraction(value);
    }

    public void setFraction(float f)
    {
        f = Math.Clamp(f, 0, 1);
        _fraction = f;
        bar.LocalScale = bar.LocalScale with { X = f < 0.2f ? f / 0.2f : 1 };
        barM.LocalScale = barM.LocalScale with { X = MiddleLength * f };
        barR.LocalPosition = new(RightCapStart + MiddleLength * f, 0, 0);
    }
}
