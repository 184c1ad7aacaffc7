/*
 * Places random enemies in OnFirstRun, when the ground spawner's OnWake has already rolled the
 * road.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Puts an enemy on every eighth tile that has ground all around it.</summary>
public sealed class Zilo_EnemySpawner : Component
{
    private const int Spacing = 8;

    public required Zilo_GroundSpawner groundSpawner;
    public required Template[] possibleEnemyList;

    protected override void OnFirstRun()
    {
        var allEnemyRoot = VLR_ZiloBGAMainController.Instance.Node.Child("All enemy root");
        // A road of 300 gives 300 / 8 - 1 = 36, so x runs from 8 to 280.
        for (int x = Spacing; x / Spacing < groundSpawner.roadLength / Spacing - 1; x += Spacing)
        {
            if (isSpawnLocation(x))
            {
                Rng.Pick(possibleEnemyList).Instantiate(allEnemyRoot).XY = new(x, 1);
            }
        }
    }

    /// <summary>
    /// For x = 8 this asks for ground from 6 to 10.
    /// </summary>
    private bool isSpawnLocation(int x) => Enumerable.Range(x - 2, 5).All(groundSpawner.isPositionXGround);
}
