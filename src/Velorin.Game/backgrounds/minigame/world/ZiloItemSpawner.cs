/*
 * Places random items in OnFirstRun, because the ground spawner rolls the road in OnWake.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Puts an item over every sixth tile that is ground.</summary>
public sealed class ZiloItemSpawner : Component
{
    private const int Spacing = 6;

    public required Zilo_GroundSpawner groundSpawner;
    public required Template[] possibleItemsToSpawn;

    protected override void OnFirstRun()
    {
        var allItemsRoot = VLR_ZiloBGAMainController.Instance.Node.Child("All items root");
        // Whole divisions leave out an unfinished last stretch: a road of 303 gives 303 / 6 = 50,
        // so the last x is 294.
        for (int x = 0; x / Spacing < groundSpawner.roadLength / Spacing; x += Spacing)
        {
            if (groundSpawner.isPositionXGround(x))
            {
                Rng.Pick(possibleItemsToSpawn).Instantiate(allItemsRoot).XY = new(x, 1);
            }
        }
    }
}
