/*
 * Walks the road once in OnFirstRun, after the ground spawner has rolled it in OnWake, and gives
 * some of its ground tiles a sprite node.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Scatters plants and stones behind the road.</summary>
public sealed class Zilo_DecorationSpawner : Component
{
    public float spawnPossibility = 0.33f;
    public required Zilo_GroundSpawner groundSpawner;
    public required Sprite[] possibleDecorationSprite;

    protected override void OnFirstRun()
    {
        var allDecorationRoot = VLR_ZiloBGAMainController.Instance.Node.Child("All decoration root");
        for (int x = 0; x < groundSpawner.roadLength; x++)
        {
            // At 0.33 about a third of the ground tiles get one; gaps stay bare.
            if (Rng.Value <= spawnPossibility && groundSpawner.isPositionXGround(x))
            {
                allDecorationRoot.Child("DecorationSpriteGO", x, 0, 15).Add(new SpriteRenderer
                {
                    Sprite = Zilo_GroundSpawner.getRandomSpriteFromArray(possibleDecorationSprite),
                    FlipX = Rng.Value > 0.5f,
                });
            }
        }

        // The decorations stand still, as RoadsideCulling requires.
        allDecorationRoot.Add<RoadsideCulling>();
    }
}
