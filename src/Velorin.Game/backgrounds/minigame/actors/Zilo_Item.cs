/*
 * Builds its outline from two larger copies of the sprite on the first run, and then shows it only
 * near the screen. Both copies share one material, whose colour ratio shimmers by the mini-game's
 * clock.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Makes the sprite on its node bob inside a flickering outline while it is on screen.</summary>
public sealed class Zilo_Item : Component
{
    private const float OutlineScale = 1.1f;

    public required Material singleColorMaterial;

    private Node middleGO = null!;
    private bool shouldUpdate;

    protected override void OnFirstRun()
    {
        var sprite = Node.Require<SpriteRenderer>().Sprite;
        middleGO = Outline(Node, "middle", new() { Sprite = sprite });
        // Being a child of the middle copy, it is hidden and flickers with it, and the scales
        // multiply: 1.1 * 1.1 = 1.21.
        Outline(middleGO, "back", new() { Sprite = sprite, Color = new(0.33f, 0.33f, 0.33f), Order = -1 });
        middleGO.Active = false;
    }

    protected override void OnUpdate()
    {
        // Asks for the parent's X, since this node's own position is just the bobbing. The
        // comparison makes the outline switch on a change alone.
        if (Zilo_TAVIK_Camera.Instance.Shows(Node.Parent!.X, margin: 1) != shouldUpdate)
        {
            middleGO.Active = shouldUpdate = !shouldUpdate;
        }

        if (!shouldUpdate)
        {
            return;
        }

        if (Zilo_BGATimer.IsTicking)
        {
            // A new random scale between 1 and 1.2.
            middleGO.LocalScale = new(new Vector2(OutlineScale + (Rng.Value - 0.5f) * 0.2f), 0);
        }

        singleColorMaterial.Set(MiniGameShaders.Shimmer, 0.5f + 0.5f * MathF.Sin(20 * Zilo_BGATimer.Time));
        Node.LocalPosition = new(0, 0.01f * MathF.Sin(5 * Zilo_BGATimer.Time), 0);
    }

    private Node Outline(Node parent, string name, SpriteRenderer renderer)
    {
        var layer = parent.Child(name, 0, 0, 0.01f);
        layer.LocalScale = new(OutlineScale, OutlineScale, 0);
        renderer.SharedMaterial = singleColorMaterial;
        return layer.Add(renderer).Node;
    }
}
