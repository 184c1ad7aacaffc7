namespace Velorin.Engine.Maths;

/// <summary>
/// Puts a few items in order of a number, those of one number as they came. An insertion of each rather than an ordering by a
/// key: the framework's ordering by a key of floats is compiled on its first use, and the scenes' first uses come before the
/// first frame.
/// </summary>
public static class StableOrder
{
    public static void Sort<T>(T[] items, Func<T, float> key)
    {
        for (int next = 1; next < items.Length; next++)
        {
            var item = items[next];
            float value = key(item);
            int place = next;
            for (; place > 0 && key(items[place - 1]) > value; place--)
            {
                items[place] = items[place - 1];
            }

            items[place] = item;
        }
    }
}
