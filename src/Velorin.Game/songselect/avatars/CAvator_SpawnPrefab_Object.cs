namespace Velorin.Game.SongSelect;

/// <summary>An effect dropped by an avatar. While <see cref="stay"/> is set it keeps to where it was dropped as the avatar moves on.</summary>
public sealed class CAvator_SpawnPrefab_Object : Component
{
    public bool stay = true;
    public Vector3 position;

    /// <summary>Called by the effect's own clip when it has played out.</summary>
    public new void Destroy() => Node.Destroy();

    protected override void OnLateUpdate()
    {
        if (stay)
        {
            Node.WorldPosition = position;
        }
    }
}
