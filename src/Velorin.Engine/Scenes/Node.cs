namespace Velorin.Engine.Scenes;

/// <summary>
/// An object of the scene tree: a transform, components and children. A new node is off stage, and nothing on it wakes
/// until it hangs, active, under the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    // Both arrays are replaced, never changed, so callbacks may rearrange the tree while it is being walked.
    private Node[] _children = [];
    private Component[] _components = [];
    private bool _active = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch; see <see cref="IsLive"/> for the outcome.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshLiveness();
        }
    }

    /// <summary>On stage, and active together with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Group alpha: multiplies the alpha of everything drawn at and below this node.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Added to the drawing order of everything at and below this node; higher is in front.</summary>
    public int Order { get; set; }

    /// <summary>The layer (0 to 31) by which cameras pick what they see; null takes the parent's.</summary>
    public int? Layer { get; set; }

    /// <summary>When false, presses pass through everything at and below this node.</summary>
    public bool Pressable { get; set; } = true;

    internal Canvas.ClipArea? Clip { get; set; }

    internal Node[] ChildArray => _children;

    internal Component[] ComponentArray => _components;

    /// <summary>Creates an empty child at a local position.</summary>
    public Node Child(string name, float x = 0, float y = 0, float z = 0) => Adopt(new Node(name) { LocalPosition = new(x, y, z) });

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local transform, and returns it.</summary>
    public Node Adopt(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>On a live node the component wakes at once, so give it its values in an initialiser.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components = [.. _components, component];
        component.Refresh();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public void SetParent(Node parent, bool keepWorldTransform = false)
    {
        if (parent == Parent)
        {
            return;
        }

        if (keepWorldTransform)
        {
            SetLocalMatrix(WorldMatrix * parent.InverseWorldMatrix);
        }

        Parent?.Forget(this);
        Parent = parent;
        parent._children = [.. parent._children, this];
        InvalidateWorldMatrix();
        RefreshLiveness();
    }

    /// <summary>Moves this node among its siblings; later siblings are drawn in front.</summary>
    public void SetSiblingIndex(int index)
    {
        var others = Array.FindAll(Parent!._children, sibling => sibling != this);
        index = Math.Clamp(index, 0, others.Length);
        Parent._children = [.. others[..index], this, .. others[index..]];
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new("Stage") { IsLive = true };

    internal void Forget(Component component) => _components = Without(_components, component);

    private protected override void TearDown()
    {
        RefreshLiveness();
        var children = _children;
        _children = [];
        foreach (var child in children)
        {
            child.DestroyNow();
        }

        foreach (var component in _components)
        {
            component.DestroyNow();
        }

        Parent?.Forget(this);
        Parent = null;
    }

    private static T[] Without<T>(T[] items, T item) =>
        Array.IndexOf(items, item) is var at and >= 0 ? [.. items.AsSpan(0, at), .. items.AsSpan(at + 1)] : items;

    private void Forget(Node child) => _children = Without(_children, child);

    private void RefreshLiveness()
    {
        // The whole subtree is marked first, so that a waking component can start routines on its neighbours.
        if (MarkLiveness())
        {
            RefreshComponents();
        }
    }

    private bool MarkLiveness()
    {
        bool live = _active && !IsDestroyed && Parent is { IsLive: true };
        if (live == IsLive)
        {
            return false;
        }

        IsLive = live;
        foreach (var child in _children)
        {
            child.MarkLiveness();
        }

        return true;
    }

    private void RefreshComponents()
    {
        foreach (var component in _components)
        {
            component.Refresh();
        }

        foreach (var child in _children)
        {
            if (child._active)
            {
                child.RefreshComponents();
            }
        }
    }
}
