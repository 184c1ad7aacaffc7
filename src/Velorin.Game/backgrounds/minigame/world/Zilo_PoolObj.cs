namespace Velorin.Game.Backgrounds;

/// <summary>Makes a template poolable; all its copies carry the same identifier.</summary>
public sealed class Zilo_PoolObj : Component
{
    public required string PrefabID;
}
