/*
 * Collects the stage's visible renderers, then draws them back to front for one camera at a time.
 * Gather must run before Draw, which reads the list that the last Gather left. Draw sorts indices
 * into that list rather than the list itself, so one gathering can serve cameras that see other
 * layers or face another way.
 */
using System.Runtime.InteropServices;
using Velorin.Engine.Canvas;
using Velorin.Engine.Text;

namespace Velorin.Engine.Rendering;

/// <summary>The visible renderers of the stage, and the drawing of those that one camera sees.</summary>
internal sealed class DrawList
{
    private readonly List<(Renderer Renderer, Inherited State)> _visible = new(1024);
    private readonly List<Place> _places = new(1024);
    private readonly UnmadeGlyphs _unmade = new();

    /// <summary>Finds what is visible, and makes the fields of its new glyphs side by side before anything is drawn.</summary>
    public void Gather()
    {
        _visible.Clear();
        Gather(Stage.Root, Inherited.Root);
        foreach (var (renderer, _) in _visible)
        {
            renderer.ListUnmade(_unmade);
        }

        _unmade.MakeAll();
    }

    /// <param name="isHidden">Whether the camera's pixels would all be drawn over: each draw is then clipped to nothing.</param>
    public void Draw(Camera camera, Batch batch, Rect viewport, bool isHidden = false)
    {
        var viewProjection = camera.ViewProjection(viewport.Width / viewport.Height);
        batch.SetView(viewProjection, camera.Pose);
        batch.SetClip(isHidden ? default : viewport);
        // Null means the whole viewport, which was set just above, so the clip is set again only
        // where it differs from that of the renderer before.
        ClipArea? clip = null;
        foreach (var place in Arrange(camera))
        {
            var (renderer, state) = _visible[place.Index];
            if (state.Clip != clip)
            {
                clip = state.Clip;
                batch.SetClip(isHidden ? default : clip?.ToPixels(viewProjection, viewport) ?? viewport);
            }

            // A renderer that throws is logged, and those after it are still drawn.
            try
            {
                renderer.Draw(batch, renderer.Color with { A = renderer.Color.A * state.Opacity });
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }

        batch.Flush();
    }

    private void Gather(Node node, in Inherited above)
    {
        var state = above.Through(node);
        // Opacity multiplies down the tree, so nothing below a node at zero could show and its
        // whole branch is skipped.
        if (state.Opacity <= 0)
        {
            return;
        }

        foreach (var component in node.ComponentArray)
        {
            if (component is Renderer { IsRunning: true, Color.A: > 0 } renderer)
            {
                _visible.Add((renderer, state));
            }
        }

        foreach (var child in node.ChildArray)
        {
            if (child.IsLive)
            {
                Gather(child, state);
            }
        }
    }

    private Span<Place> Arrange(Camera camera)
    {
        _places.Clear();
        var forward = camera.Node.Forward;
        bool isSorted = true;
        for (int i = 0; i < _visible.Count; i++)
        {
            var (renderer, state) = _visible[i];
            // IsRunning is asked again because it may have changed since Gather.
            if (camera.Sees(state.Layer) && renderer.IsRunning)
            {
                int queue = renderer.SharedMaterial.Queue;
                // Leaving out the camera's position shifts all depths alike, so their order holds:
                // depth 9 is drawn before depth 4. Below the transparent queue, order and tree
                // turn alone decide.
                float depth = queue < Material.TransparentQueue ? 0 : Vector3.Dot(renderer.Node.WorldPosition, forward);
                var place = new Place(queue, state.Order + renderer.Order, depth, i);
                // Places that already arrive in order need no sort. The index breaks every tie, so
                // an unstable sort still gives one fixed order.
                isSorted &= _places.Count == 0 || _places[^1].CompareTo(place) < 0;
                _places.Add(place);
            }
        }

        // The span views the list's own storage, so _places must not change while Draw walks it.
        var places = CollectionsMarshal.AsSpan(_places);
        if (!isSorted)
        {
            places.Sort();
        }

        return places;
    }
}
