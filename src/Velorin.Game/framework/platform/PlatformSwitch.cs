namespace Velorin.Game.Framework;

/// <summary>Adapts a scene to the running platform once, and then removes itself.</summary>
public abstract class PlatformSwitch : Component
{
    /// <summary>The desktop's player profiles play the part of the GPG game service.</summary>
    protected const Platfrom Running = Platfrom.GPG;

    public enum Platfrom
    {
        GPG = 0,
        IOS = 1,
    }

    protected abstract void Apply();

    protected sealed override void OnFirstRun()
    {
        Apply();
        Destroy();
    }
}
