namespace Velorin.Game.Framework;

/// <summary>Sizes the camera of its node so that a unit is a pixel of the design resolution, and then removes itself.</summary>
public sealed class CPixelPerfectCamera : Component
{
    public float m_screenWidth = 720;
    public float m_screenHeight = 1280;

    protected override void OnFirstRun()
    {
        Node.Require<Camera>().OrthographicSize = m_screenHeight / 2;
        Destroy();
    }
}
