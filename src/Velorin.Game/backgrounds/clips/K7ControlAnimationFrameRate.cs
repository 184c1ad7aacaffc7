/*
 * Picks the stepped player's frame rate from a list of timed events. The player reports its time
 * through onNextFrame, and each update here looks that time up; the player has already read its
 * rate when it reports, so a change shows from its next update.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Changes a stepped player's frame rate for stretches of its time.</summary>
public sealed class K7ControlAnimationFrameRate : Component
{
    public required FpsChangeEventData[] events;
    public int defaultFrameRate = 60;
    public required K7PlayAnimationAtFrameRateStepped steppedAnimationPlayScript;

    private float currentPlayTime = -1;

    public static bool isWithIn(float target, float start, float end) => start <= target && target <= end;

    public void updatePlayTime(float newPlayTime) => currentPlayTime = newPlayTime;

    protected override void OnFirstRun() => steppedAnimationPlayScript.onNextFrame += updatePlayTime;

    protected override void OnUpdate() => steppedAnimationPlayScript.targetFrameRate = ScheduledRate();

    /// <summary>
    /// The first match in array order wins, and both ends count: where one event ends as another
    /// starts, the earlier entry holds.
    /// </summary>
    private int ScheduledRate()
    {
        foreach (var (start, duration, rate) in events)
        {
            if (isWithIn(currentPlayTime, start, start + duration))
            {
                return rate;
            }
        }

        return defaultFrameRate;
    }

    /// <summary>Times are the player's seconds.</summary>
    public readonly record struct FpsChangeEventData(float startTime, float duration, int toFps);
}
