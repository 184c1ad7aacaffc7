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

    public void Play(string sound) => _speaker.PlayOneShot(Resources.Sound("sounds/" + sound));

    protected override void OnLateUpdate()
    {
        _camera.Enabled = Node.Children.Count > 0;
        _camera.OrthographicSize = MathF.Max(540, 960f * Screen.Height / Screen.Width);
    }
}
