namespace Velorin.Game.Framework;

/// <summary>Pulses the loading icon. It counts frames, so the long frames of a load do not make it jump.</summary>
public sealed class CLoadingIcon_Flick(SpriteRenderer sprite) : Component
{
    /// <summary>The period, in seconds of sixty frames.</summary>
    public float Flicktime = 1;
    public Color Color = Color.White;

    private float timer;

    protected override void OnUpdate()
    {
        timer = (timer + 1 / 60f) % Flicktime;
        sprite.Color = Color with { A = Color.A * (0.6f + 0.4f * MathF.Sin(MathF.Tau * timer / Flicktime)) };
    }
}
