namespace Velorin.Game.Framework;

/// <summary>A component of which the newest constructed one is the instance, until it is destroyed.</summary>
public abstract class CSingleton<T> : Component
    where T : CSingleton<T>
{
    private static T? _newest;

    protected CSingleton() => _newest = (T)this;

    /// <summary>Null when there is none. One destroyed before it ever woke gets no callback, hence the test.</summary>
    public static T? g_instance => _newest.IsAlive() ? _newest : null;

    /// <summary>The instance, for callers that know its scene is loaded; others ask <see cref="g_instance"/>.</summary>
    public static T Instance
    {
        get => g_instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");
        set => _newest = value;
    }

    /// <summary>The node that carries the instance.</summary>
    public static Node? InstanceNode => g_instance?.Node;

    /// <summary>Lets go of the instance, and with it of its scene. Overrides call this.</summary>
    protected override void OnDestroy()
    {
        if (_newest == this)
        {
            _newest = null;
        }
    }
}
