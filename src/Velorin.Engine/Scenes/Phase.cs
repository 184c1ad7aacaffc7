/*
 * Lists running components whose type overrides one callback, and calls it on them in turn. Enlist
 * sets this phase's bit in Listings, which keeps a component from being listed twice; Run clears
 * it on dropping one that has stopped.
 */
using System.Reflection;

namespace Velorin.Engine.Scenes;

/// <summary>One per-frame callback and the components that want it, in the order in which they began to run.</summary>
internal sealed class Phase(int index, string callbackName, Action<Component> callback)
{
    private readonly int _bit = 1 << index;
    private readonly List<Component> _components = new(256);

    public bool IsWantedBy(Type type) =>
        type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);

    public void Enlist(Component component)
    {
        if ((component.Listings & _bit) == 0)
        {
            component.Listings |= _bit;
            _components.Add(component);
        }
    }

    public void Run()
    {
        // Gaps close during the walk: from A, B, C with B stopped, C moves to index 1 and one slot
        // is removed. Components enlisted meanwhile lie past count and wait for the next run.
        int kept = 0;
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _components[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~_bit;
                continue;
            }

            _components[kept++] = component;
            if (component.HasHadFirstRun)
            {
                Log.Guard(component, callback);
            }
        }

        _components.RemoveRange(kept, count - kept);
    }
}
