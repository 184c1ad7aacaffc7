namespace Velorin.Game.Framework;

/// <summary>The full-screen cover that fades in before a scene change and out once the entered scene is ready.</summary>
public sealed class CLoadingAnimation(SpriteRenderer background, Sprite backgroundDef) : Component
{
    /// <summary>The length of every fade, in seconds.</summary>
    public const float time = 0.5f;

    // Thirty frames of a sixtieth must count as the whole fade, whatever their sum rounds to.
    private const float Rounding = 1e-5f;

    private float alpha0;
    private float alpha1;
    private float timer = time;
    private Action? onFinishEvent;

    public Sprite? Picture => background.Sprite;

    /// <summary>Whether the cover is all that the camera shows: faded in whole, over a picture that hides the whole view.</summary>
    public bool Hides(Camera camera) => Node.IsLive && background.HidesView(camera);

    /// <summary>Shows this picture, or the default one.</summary>
    public void setBackground(Sprite? sprite) => background.Sprite = sprite ?? backgroundDef;

    /// <summary>A cover that is still up goes on from where it is, so the scene behind it never flashes through.</summary>
    public void FadeIn(Action? onFinish)
    {
        Fade(Node.Active ? Node.Opacity : 0, 1, onFinish);
        Node.Active = true;
    }

    public void FadeOut(Action? onFinish = null) => Fade(1, 0, () =>
    {
        Node.Active = false;
        setBackground(null);
        onFinish?.Invoke();
    });

    protected override void OnUpdate()
    {
        if (timer >= time)
        {
            return;
        }

        timer += Clock.Delta;
        if (timer >= time - Rounding)
        {
            timer = time;
            var finish = onFinishEvent;
            onFinishEvent = null;
            finish?.Invoke();
        }

        Node.Opacity = MathX.Lerp(alpha0, alpha1, timer / time);
    }

    private void Fade(float from, float to, Action? onFinish)
    {
        (alpha0, alpha1, timer, onFinishEvent) = (from, to, 0, onFinish);
        Node.Opacity = from;

        // The leaving scene takes no more presses; the entered one takes them as soon as it shows.
        Node.Pressable = to == 1;
    }
}
