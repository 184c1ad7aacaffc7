/*
 * Adds the boss below the mini-game's root on waking, so shouldSpawn counts only if set before
 * that.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Brings the boss into the mini-game.</summary>
public sealed class Zilo_BossSpawner : Component
{
    public bool shouldSpawn = true;
    public required Template boss;

    protected override void OnWake()
    {
        if (shouldSpawn)
        {
            boss.Instantiate(VLR_ZiloBGAMainController.Instance.Node);
        }
    }
}
