using Velorin.Engine.Assets;
using Velorin.Engine.Audio;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;

namespace Velorin.Desktop.Profiles;

/// <summary>The layer over the game on which the platform shows its screens. It outlives every scene.</summary>
internal sealed class Overlay : Component
{
    private const int Layer = 31;

    private readonly Camera _camera = new() { Mask = 1 << Layer, Depth = 1000 };
    private readonly AudioSource _speaker = new();

    public static Overlay Create()
    {
        var root = new Node("Platform") { Layer = Layer };
        var overlay = root.Add<Overlay>();
        root.Add(overlay._camera);
        root.Add(overlay._speaker);
        Stage.Keep(root);
        return overlay;
    }

    /// <summary>Half the world that the layer shows: the whole of 1920 by 1080 units, and more across or down as the window is shaped.</summary>
    public static Vector2 HalfView => new(MathF.Max(960, 540f * Screen.Width / Screen.Height), MathF.Max(540, 960f * Screen.Height / Screen.Width));

    public void Play(string sound) => _speaker.PlayOneShot(Resources.Sound("sounds/" + sound));

    protected override void OnLateUpdate()
    {
        _camera.Enabled = Node.Children.Count > 0;
        _camera.OrthographicSize = HalfView.Y;
    }
}
