namespace Velorin.Game.Framework;

/// <summary>The bar and the count of the title's download.</summary>
/// <param name="loadBar">Holds a picture one unit wide that begins at the node.</param>
/// <param name="progress">Shows the count.</param>
public sealed class CStartUp_DownloadBar(Node loadBar, Label progress) : Component
{
    public const float Length = 1465;

    private const float Thickness = 1.02f;
    private const float EasingRate = 10;
    private const float CloseEnough = 1e-5f;

    private float buffer = 1;
    private float target = 1;

    public void setFraction(int current, int total)
    {
        target = (float)current / total;
        progress.Text = $"{current}/{total}";
    }

    protected override void OnFirstRun() => Show(0);

    protected override void OnUpdate()
    {
        if (Math.Abs(buffer - target) > CloseEnough)
        {
            buffer = MathX.Lerp(buffer, target, Clock.Delta * EasingRate);
            Show(buffer);
        }
    }

    private void Show(float share) => loadBar.LocalScale = new(MathX.Clamp01(share) * Length, Thickness, 1);
}
