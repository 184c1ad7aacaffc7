namespace Velorin.Game.Backgrounds;

// Movements are formulas of time, so that they never run out and resume anywhere.
internal sealed partial class Scenery
{
    private const float Endless = 100_000;

    /// <summary>A sine that takes one unit of its argument for a whole swing.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>The point of the unit circle after that many turns anticlockwise from the right.</summary>
    public static Vector2 Around(float turns) => new(Wave(turns + 0.25f), Wave(turns));

    /// <summary>1 on every whole number, falling to 0 by the next.</summary>
    public static float Pulse(float beats) => MathF.Pow(1 - MathX.Repeat(beats, 1), 3);

    /// <summary>Rises by 1 with a snap after every whole number, like an escapement.</summary>
    public static float Ticks(float beats) => MathF.Floor(beats) + Ease.OutBack.At(MathX.Clamp01(MathX.Repeat(beats, 1) * 2));

    public static AnimationClip EndlessClip(string name) => new(name) { Length = Endless };

    /// <summary>A player of the clip on a node of its own; everything takes the clip's first pose at once.</summary>
    public ClipPlayer Player(AnimationClip clip)
    {
        clip.Sample(0);
        return Root.Child(clip.Name).Add(new ClipPlayer(clip));
    }

    /// <summary>Adds a movement, by the song's bar, to the driver's clip.</summary>
    public void InBars(Action<float> move)
    {
        Driver.m_Animation ??= Player(EndlessClip("Bars"));
        Driver.m_Animation.Default.Clip.Drive(move);
        move(0);
    }

    /// <summary>A stepped player that waits to be enabled, so that its clock starts with the song. The movement goes by bars.</summary>
    public K7PlayAnimationAtFrameRateStepped Stepped(string name, int frameRate, Action<float> move)
    {
        float barsPerSecond = BarSync.BarsPerSecond;
        var player = Player(EndlessClip(name).Drive(seconds => move(seconds * barsPerSecond)));
        return player.Node.Add(new K7PlayAnimationAtFrameRateStepped
        {
            targetClip = player,
            ClipName = name,
            targetFrameRate = frameRate,
            Enabled = false,
        });
    }
}
