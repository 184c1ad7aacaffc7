namespace Velorin.Game.Shop;

/// <summary>Moves its node to the right by the width of a song's name, once that is known.</summary>
public sealed class K7_ShopUI_OffsetFromRightToLeftAnchor : Component
{
    public SpriteRenderer? songNameSprite;

    private Vector3 originalLocalPosition;

    protected override void OnFirstRun() => originalLocalPosition = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (songNameSprite?.Sprite is { } name)
        {
            Node.X = originalLocalPosition.X + name.Size.X;
            Enabled = false;
        }
        else if (songNameSprite is not null)
        {
            Log.Info("Sprite missing");
        }
    }
}
