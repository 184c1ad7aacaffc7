namespace Velorin.Game.Backgrounds;

/// <summary>Shows a fixed stock of copies one after another, at its spawn points in turn.</summary>
public sealed class K7FoxGOSpawnInOrder : Component
{
    /// <summary>Its root carries a sprite, and a particle system is at or below it.</summary>
    public Template? prefabToSpawn;
    public Node[] spawnPositions = [];
    public int cachSize = 10;
    public bool useAllChildTransformAsSpawnPoint;

    private (SpriteRenderer Sprite, ParticleSystem Trail)[] objectPool = [];
    private int objectPoolID;
    private int spawnPositionID;

    public void SpawnPrefab()
    {
        if (prefabToSpawn is null)
        {
            Log.Warning("prefabToSpawn is null!");
            return;
        }

        var (sprite, trail) = objectPool[objectPoolID];
        var point = spawnPositions[spawnPositionID];
        (sprite.Node.WorldPosition, sprite.Node.WorldRotation) = (point.WorldPosition, point.WorldRotation);
        sprite.Enabled = true;
        trail.Play();
        sprite.Node.Active = true;
        objectPoolID = (objectPoolID + 1) % objectPool.Length;
        spawnPositionID = (spawnPositionID + 1) % spawnPositions.Length;
    }

    protected override void OnWake()
    {
        if (useAllChildTransformAsSpawnPoint)
        {
            spawnPositions = [.. Node.Subtree()];
        }

        if (spawnPositions.Length == 0)
        {
            Log.Warning("spawnPositions is not set!");
        }

        // Inside the background, so that the copies are on its layer and go when it goes.
        var root = (Node.GetAbove<CMP_BGAnim>()?.Node ?? Stage.Scene).Child("ObjectPoolRoot");
        (root.WorldPosition, root.WorldRotation) = (Vector3.Zero, Quaternion.Identity);
        objectPool = new (SpriteRenderer, ParticleSystem)[prefabToSpawn is null ? 0 : cachSize];
        for (int i = 0; i < objectPool.Length; i++)
        {
            var copy = prefabToSpawn!.Build();
            copy.Active = false;
            objectPool[i] = (root.Adopt(copy).Require<SpriteRenderer>(), copy.AllBelow<ParticleSystem>().First());
        }
    }
}
