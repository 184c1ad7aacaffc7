using Velorin.Engine.Assets;

namespace Velorin.Engine.Scenes;

/// <summary>A named factory of node trees. Its builder fills the root node that it is given.</summary>
public sealed class Template : Asset
{
    private readonly Action<Node> _build;

    public Template(string name, Action<Node> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>Builds a tree off stage, so that values can still be set before anything wakes.</summary>
    public Node Build()
    {
        var root = new Node(Name);
        _build(root);
        return root;
    }

    /// <summary>Builds a tree whole and hangs it under <paramref name="parent"/>, or else in the current scene.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? Stage.Scene).Adopt(Build());

    /// <summary>Instantiates the template and returns that component of its root.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
