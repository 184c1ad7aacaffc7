using Velorin.Engine.Rendering;
using Velorin.Engine.Text;

namespace Velorin.Engine.Scenes;

/// <summary>The live scene tree: the loaded scenes, and the nodes that are kept across loads.</summary>
public static class Stage
{
    private static readonly Dictionary<string, Action<Node>> Builders = [];
    private static Node? _builtAhead;

    public static Node Root { get; } = Node.CreateRoot();

    private static Node Kept { get; } = Root.Child("Kept");

    /// <summary>The parent of the current scene's root objects. It bears the scene's name.</summary>
    public static Node Scene { get; private set; } = Root.Child("Empty");

    /// <summary>Names a scene. Its builder hangs the scene's root objects under the node it is given.</summary>
    public static void Register(string name, Action<Node> build) => Builders[name] = build;

    /// <summary>Loads a scene on the next frame: in place of all that is not kept, or beside it.</summary>
    public static Routine Load(string name, bool additive = false)
    {
        return Scheduler.Start(Loading(), owner: null);

        Steps Loading()
        {
            yield return Wait.NextFrame;
            Open(name, additive);
        }
    }

    /// <summary>
    /// Builds a named scene whole and brings it on stage at once, to be drawn with this frame. A scene built ahead under this name
    /// is brought on as it stands.
    /// </summary>
    public static void Open(string name, bool additive = false)
    {
        if (_builtAhead is { } ahead && ahead.Name == name)
        {
            _builtAhead = null;
            Open(ahead, build: null, additive);
        }
        else
        {
            Open(name, Builders[name], additive);
        }
    }

    /// <summary>Builds a scene whole and then brings it on stage, at once.</summary>
    public static void Open(string name, Action<Node> build, bool additive = false) => Open(new Node(name), build, additive);

    /// <summary>
    /// Builds a named scene off stage, where nothing of it wakes or runs, for its <see cref="Open(string, bool)"/> to bring on
    /// at once: the work of building falls in a frame of the caller's choosing, such as one behind a cover that is still coming
    /// down. Only the latest scene built ahead is kept, and only until another scene takes the stage.
    /// </summary>
    public static void BuildAhead(string name)
    {
        _builtAhead?.DestroyNow();
        _builtAhead = new Node(name);
        Builders[name](_builtAhead);

        // The labels that hold their text once built have their glyphs made now, off the main thread, rather than in the frame
        // that brings the scene on, whose drawing would wait for them; so do the texts that components give their labels as
        // they wake, as far as they can tell them now.
        if (!Graphics.SkipsFrames)
        {
            foreach (var label in _builtAhead.AllBelow<Label>())
            {
                label.LayOutAhead();
            }

            foreach (var preparing in _builtAhead.AllBelow<IPreparesAhead>())
            {
                preparing.PrepareAhead();
            }
        }
    }

    private static void Open(Node scene, Action<Node>? build, bool additive)
    {
        Log.Info($"Scene: {scene.Name}");
        if (!additive)
        {
            foreach (var old in Root.ChildArray.Where(child => child != Kept))
            {
                old.DestroyNow();
            }

            // Built for a scene that did not come, it would hold what it was built with for good.
            _builtAhead?.DestroyNow();
            _builtAhead = null;
            Scene = scene;
            Clock.MarkSceneLoad();
        }

        build?.Invoke(scene);
        scene.SetParent(Root);

        // Woken, the scene's labels hold their text: their glyphs are made off the main thread while the frame runs up to the
        // drawing, which would otherwise wait for them.
        if (!Graphics.SkipsFrames)
        {
            foreach (var label in scene.AllBelow<Label>())
            {
                if (label.IsRunning)
                {
                    label.LayOutAhead();
                }
            }

        }
    }

    /// <summary>Takes a node out of its scene, so that loads leave it alone.</summary>
    public static void Keep(Node node) => node.SetParent(Kept, keepWorldTransform: true);

    /// <summary>The first live node of that name in any scene.</summary>
    public static Node? Find(string name) =>
        Root.ChildArray.SelectMany(scene => scene.Subtree().Skip(1)).FirstOrDefault(node => node.IsLive && node.Name == name);
}
