using Velorin.Engine.Rendering;

namespace Velorin.Engine.Canvas;

/// <summary>Confines drawing and presses at and below its node to the node's <see cref="Box"/>, taken as upright on the screen.</summary>
public sealed class ClipArea : Component
{
    public Rect Rect => Node.Require<Box>().Rect;

    internal Rect ToPixels(in Matrix4x4 viewProjection, Rect viewport)
    {
        var toScreen = Node.WorldMatrix * viewProjection;
        var own = Rect.Between(Camera.Project(new(Rect.Min, 0), toScreen, viewport), Camera.Project(new(Rect.Max, 0), toScreen, viewport));
        return own.Intersect(Inherited.Of(Node.Parent).Clip?.ToPixels(viewProjection, viewport) ?? viewport);
    }

    protected override void OnEnable() => Node.Clip = this;

    protected override void OnDisable() => Node.Clip = null;
}
