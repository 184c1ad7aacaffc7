namespace Velorin.Game.Backgrounds;

/// <summary>Keeps active only those of its node's children that are near the camera. They must stand still.</summary>
internal sealed class RoadsideCulling : Component
{
    private int? _tile;

    protected override void OnLateUpdate()
    {
        var camera = Zilo_TAVIK_Camera.Instance;
        if (_tile == (int)camera.Node.X)
        {
            return;
        }

        _tile = (int)camera.Node.X;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (camera.Shows(child.X, margin: 3) != child.Active)
            {
                child.Active = !child.Active;
            }
        }
    }
}
