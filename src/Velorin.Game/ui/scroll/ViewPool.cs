namespace Velorin.Game.UI;

/// <summary>The item views that a list, or several together, own. It never shrinks, and serves the longest idle view first.</summary>
internal sealed class ViewPool<V, M>
    where V : BaseScrollViewItem<M>
    where M : BaseItemModel
{
    public int Count { get; private set; }

    public Queue<V> Free { get; } = new();

    /// <summary>A view that is switched off and belongs to no pool yet.</summary>
    public static V Build(Template prefab, Node parent)
    {
        var node = prefab.Build();
        node.Active = false;
        return parent.Adopt(node).Require<V>();
    }

    /// <param name="maximum">Negative for no limit.</param>
    public bool CanGrow(int maximum) => maximum < 0 || Count < maximum;

    public void Add(V view)
    {
        view.ItemId = Count++;
        Return(view);
    }

    public void Return(V view)
    {
        view.Node.Active = false;
        view.OwnerId = BaseScrollViewItem<M>.NoOwner;
        Free.Enqueue(view);
    }

    /// <summary>Returns how many views it made.</summary>
    public int GrowTo(int size, Template prefab, Node parent)
    {
        int before = Count;
        while (Count < size)
        {
            Add(Build(prefab, parent));
        }

        return Count - before;
    }
}
