namespace Velorin.Game.Framework;

/// <summary>A component of which the first to wake is the instance for as long as it lives. Overrides call the base.</summary>
public abstract class CSingletonGlobal<T> : Component
    where T : CSingletonGlobal<T>
{
    public static T? g_instance { get; private set; }

    public static T Instance => g_instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has woken.");

    protected override void OnWake() => g_instance ??= (T)this;

    protected override void OnDestroy()
    {
        if (g_instance == this)
        {
            g_instance = null;
        }
    }
}
