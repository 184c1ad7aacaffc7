namespace Velorin.Game.Backgrounds;

/// <summary>Plays a clip in whole frames of a rate of its own, like a film, whatever the screen's rate and the song's tempo.</summary>
public sealed class K7PlayAnimationAtFrameRateStepped : Component
{
    public int targetFrameRate = 24;
    public required ClipPlayer targetClip;
    public required string ClipName;
    public float speed = 1;
    public float playTimeOffset;

    /// <summary>Raised every frame with the player's seconds.</summary>
    public Action<float>? onNextFrame;

    // The application's clock grows too large for a float to gather short frames.
    private double startTime = -1;
    private double currentTime = -1;
    private float stepTime = -1;

    public void SetDisable(bool set) => Enabled = !set;

    protected override void OnFirstRun() => startTime = currentTime = Clock.Time;

    protected override void OnUpdate()
    {
        stepTime = 1f / targetFrameRate;
        currentTime += Clock.Delta * speed;
        float time = (float)(currentTime - startTime) + playTimeOffset;
        onNextFrame?.Invoke(time);
        var playback = targetClip[ClipName];
        (playback.Time, playback.Speed) = (stepTime * MathF.Truncate(time / stepTime), 0);
        targetClip.Play(ClipName);
    }
}
