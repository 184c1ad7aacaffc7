namespace Velorin.Game.Framework;

/// <summary>Keeps a list in the ascending order of its items.</summary>
public static class CListExtension
{
    public static void AddSorted<T>(this List<T> list, T item)
        where T : IComparable<T>
    {
        if (list.Count == 0 || list[^1].CompareTo(item) <= 0)
        {
            list.Add(item);
            return;
        }

        int index = list[0].CompareTo(item) >= 0 ? 0 : list.BinarySearch(item);
        list.Insert(index < 0 ? ~index : index, item);
    }
}
