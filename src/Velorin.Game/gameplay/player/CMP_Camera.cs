namespace Velorin.Game.Gameplay;

/// <summary>Makes its node's camera known as the one that shows the play, and then removes itself.</summary>
public sealed class CMP_Camera : Component
{
    private static Camera? _camera;

    public static Camera g_camera => _camera ?? throw new InvalidOperationException("No play scene has been loaded.");

    public static Vector2 ToWorld(Touch touch) => g_camera.ScreenToWorld(touch.Position).XY();

    protected override void OnWake()
    {
        _camera = Node.Require<Camera>();
        Destroy();
    }
}
