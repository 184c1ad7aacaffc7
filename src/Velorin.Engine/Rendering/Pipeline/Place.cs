namespace Velorin.Engine.Rendering;

/// <summary>Where something stands from back to front: by queue, by order, from far to near, and last by its turn in the tree.</summary>
internal readonly record struct Place(int Queue, int Order, float Depth, int Index) : IComparable<Place>
{
    public int CompareTo(Place other) =>
        Queue != other.Queue ? Queue.CompareTo(other.Queue)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Depth != other.Depth ? other.Depth.CompareTo(Depth)
        : Index.CompareTo(other.Index);
}
