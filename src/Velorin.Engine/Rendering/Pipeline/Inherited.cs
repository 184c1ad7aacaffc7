using Velorin.Engine.Canvas;

namespace Velorin.Engine.Rendering;

/// <summary>What a node takes over from those above it, for drawing and for presses alike.</summary>
internal readonly record struct Inherited(float Opacity, int Order, int Layer, ClipArea? Clip)
{
    public static readonly Inherited Root = new(1, 0, 0, null);

    public static Inherited Of(Node? node) => node is null ? Root : Of(node.Parent).Through(node);

    public Inherited Through(Node node) => new(Opacity * node.Opacity, Order + node.Order, node.Layer ?? Layer, node.Clip ?? Clip);
}
