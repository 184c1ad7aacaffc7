using System.Diagnostics.CodeAnalysis;

namespace Velorin.Engine.Scenes;

/// <summary>The one test for "still there".</summary>
public static class Liveness
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };
}
