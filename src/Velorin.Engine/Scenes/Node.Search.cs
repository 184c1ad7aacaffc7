namespace Velorin.Engine.Scenes;

// Finding nodes and components.
public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest one at or above this node.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first one at or below this node, active or not.</summary>
    public T? GetBelow<T>()
        where T : class => AllBelow<T>().FirstOrDefault();

    public T RequireBelow<T>()
        where T : class => GetBelow<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at or below {this}.");

    /// <summary>Every one at or below this node, active or not, parents first.</summary>
    public IEnumerable<T> AllBelow<T>() => Subtree().SelectMany(node => node._components).OfType<T>();

    /// <summary>The first node of that name at or below this one, active or not.</summary>
    public Node? Find(string name) => Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var ahead = new Stack<Node>([this]);
        while (ahead.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Length - 1; i >= 0; i--)
            {
                ahead.Push(node._children[i]);
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Delivers a message to every <typeparamref name="T"/> on the live nodes at and below this one.</summary>
    public void Broadcast<T>(Action<T> message)
    {
        if (!IsLive)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T receiver && component.IsAlive())
            {
                Log.Guard(receiver, message);
            }
        }

        foreach (var child in _children)
        {
            child.Broadcast(message);
        }
    }
}
