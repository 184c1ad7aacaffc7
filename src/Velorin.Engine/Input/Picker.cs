/*
 * Hit-tests colliders by walking the scene tree once for each camera whose pixel rectangle holds
 * the point. Pick stops at the first camera with a hit, so a collider seen by a later camera wins
 * whatever its order. Within one camera, Search keeps the hit with the greatest Place in the
 * struct's own fields, so it has to run on one local variable and not on copies.
 */
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Input;

/// <summary>Finds the topmost collider under a screen position, asking the cameras from the last drawn to the first.</summary>
internal struct Picker(Camera camera, Vector2 screen)
{
    private Collider? _best;
    private Place _bestPlace;
    private int _count;

    public static (Collider? Collider, Camera? Camera) Pick(Vector2 screen)
    {
        var cameras = Camera.ByDepth;
        for (int i = cameras.Length - 1; i >= 0; i--)
        {
            if (cameras[i].PixelRect.Contains(screen))
            {
                var picker = new Picker(cameras[i], screen);
                picker.Search(Stage.Root, Inherited.Root);
                if (picker._best is not null)
                {
                    return (picker._best, cameras[i]);
                }
            }
        }

        return default;
    }

    private void Search(Node node, in Inherited above)
    {
        // Returning here skips the whole subtree: a clip that excludes the point hides the
        // children's colliders too. A node without a clip compares null with false and passes.
        if (!node.IsLive || !node.Pressable || node.Clip?.Rect.Contains(camera.ScreenToLocal(screen, node)) == false)
        {
            return;
        }

        var state = above.Through(node);
        foreach (var component in node.ComponentArray)
        {
            if (component is Collider { IsRunning: true } collider && camera.Sees(state.Layer) && collider.Contains(camera.ScreenToLocal(screen, node)))
            {
                // The running count gives each hit of a search its own number, in tree order.
                var place = new Place(0, state.Order, Vector3.Dot(node.WorldPosition, camera.Node.Forward), _count++);
                if (_best is null || place.CompareTo(_bestPlace) > 0)
                {
                    (_best, _bestPlace) = (collider, place);
                }
            }
        }

        foreach (var child in node.ChildArray)
        {
            Search(child, state);
        }
    }
}
