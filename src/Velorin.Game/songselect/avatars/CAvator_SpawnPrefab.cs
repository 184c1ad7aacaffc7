namespace Velorin.Game.SongSelect;

/// <summary>Drops an effect where an avatar stands, when the avatar's own clip asks for one.</summary>
public sealed class CAvator_SpawnPrefab : Component
{
    public Template? prefabToSpawn;

    /// <summary>How far behind (positive) or in front of the avatar the effect stands.</summary>
    public float zDistance;

    public void SpawnPrefab()
    {
        if (prefabToSpawn is null)
        {
            return;
        }

        var spawned = prefabToSpawn.Instantiate(Node);
        if (spawned.Get<CAvator_SpawnPrefab_Object>() is { } effect)
        {
            effect.position = Node.WorldPosition + new Vector3(0, 0, zDistance);
            spawned.WorldPosition = effect.position;
        }
    }
}
