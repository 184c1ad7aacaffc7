/*
 * Decides in OnWake which tiles are ground, keeps the answer in isGrounds and builds the road from
 * it. RollRoad must come before LayTile, which chooses sprites and markers by a tile's two
 * neighbours. The item, enemy and decoration spawners ask isPositionXGround in OnFirstRun, when
 * the road is ready.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Rolls a road of ground and gaps, one unit to a tile, and lays its sprites and the markers at its edges.</summary>
public sealed class Zilo_GroundSpawner : Component
{
    private const int GapWidth = 3;

    public int roadLength = 300;
    public int forceGroundNumberFromStart = 24;
    public float isGroundChance = 0.9f;
    public required Sprite[] groundPossible;
    public required Sprite[] topRightConnerPossible;
    public required Sprite[] rightWallPossible;
    public required Sprite inner;
    public required Sprite pillarTop;
    public required Sprite pillarInner;

    private bool[] isGrounds = [];
    private bool nextForceGround;
    private Node _tiles = null!;
    private Node _jumps = null!;
    private Node _turns = null!;

    /// <summary>Any but the last of several.</summary>
    public static Sprite getRandomSpriteFromArray(Sprite[] sprites) => sprites[Rng.Range(0, sprites.Length - 1)];

    /// <summary>
    /// Beyond either end, and before the road is rolled, the answer is false.
    /// </summary>
    public bool isPositionXGround(int x) => x >= 0 && x < isGrounds.Length && isGrounds[x];

    protected override void OnWake()
    {
        var world = VLR_ZiloBGAMainController.Instance.Node;
        _tiles = world.Child("GroundParent");
        _jumps = world.Child("JumpLocationParent");
        _turns = world.Child("EnemyTurnAroundLocationParent");
        RollRoad();
        // The first and last tiles are left out so that both neighbours can be read; they get no
        // sprites.
        for (int x = 1; x < roadLength - 1; x++)
        {
            if (isGrounds[x])
            {
                LayTile(x, isGrounds[x - 1], isGrounds[x + 1]);
            }
        }

        _tiles.Add<RoadsideCulling>();
        _jumps.Add<RoadsideCulling>();
    }

    private static void Mark(Node node, Component marker)
    {
        node.Add(marker);
        node.Add(new Body2D { BoxSize = Vector2.One, IsTrigger = true });
    }

    private void RollRoad()
    {
        isGrounds = new bool[roadLength];
        isGrounds.AsSpan(0, Math.Min(forceGroundNumberFromStart, roadLength)).Fill(true);
        // A gap skips three tiles, which stay false, and the next one rolled is forced to be
        // ground: a gap at 30 covers 30 to 32, and 33 is ground. The last two tiles are not
        // rolled, so a road longer than its forced start ends in a gap.
        for (int x = forceGroundNumberFromStart; x < roadLength - 2; x += isGrounds[x] ? 1 : GapWidth)
        {
            isGrounds[x] = Rng.Value < isGroundChance || nextForceGround;
            nextForceGround = !isGrounds[x];
        }
    }

    private void LayTile(int x, bool hasLeft, bool hasRight)
    {
        var (top, second) = (hasLeft, hasRight) switch
        {
            (true, true) => (getRandomSpriteFromArray(groundPossible), inner),
            (false, false) => (pillarTop, pillarInner),
            _ => (getRandomSpriteFromArray(topRightConnerPossible), getRandomSpriteFromArray(rightWallPossible)),
        };
        // The edge sprites show a right edge, so a tile with ground only on its right is flipped.
        bool mirrored = hasRight && !hasLeft;
        _tiles.Child("ground GO - top layer", x, -0.5f).Add(new SpriteRenderer { Sprite = top, FlipX = mirrored });
        _tiles.Child("ground GO - second layer", x, -1.5f).Add(new SpriteRenderer { Sprite = second, FlipX = mirrored });
        if (!hasRight)
        {
            // Stands over the first tile of the gap: ground that ends at 29 puts it at 30.
            Mark(_jumps.Child("Jump Location", x + 1, 0.5f), new Zilo_JumpLocation());
        }

        if (hasLeft != hasRight)
        {
            Mark(_turns.Child("Enemy turn around locator", x, 0.5f), new Zilo_EnemyTurnAroundLocator());
        }
    }
}
