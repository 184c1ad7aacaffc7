namespace Velorin.Game.Backgrounds;

/// <summary>Crops its camera's 16:9 picture so that it fills a window of any shape.</summary>
/// <param name="halfHeight">Of the whole picture: in units, or for a perspective camera at a distance of one unit.</param>
internal sealed class ScreenFiller(float halfHeight) : Component
{
    protected override void OnEnable()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => Screen.Resized -= Fit;

    private void Fit()
    {
        var camera = Node.Require<Camera>();
        camera.OrthographicSize = halfHeight * Math.Min(1, 16f / 9 * Screen.Height / Screen.Width);
        camera.FieldOfView = 2 * MathF.Atan(camera.OrthographicSize) / MathX.RadiansPerDegree;
    }
}
