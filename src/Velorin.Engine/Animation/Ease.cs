namespace Velorin.Engine.Animation;

/// <summary>How a change is spread over its time. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the old value and jumps at the end.</summary>
    Step,
    Smooth,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutElastic,
}
