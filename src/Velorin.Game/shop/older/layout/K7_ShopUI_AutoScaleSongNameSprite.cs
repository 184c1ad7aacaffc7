namespace Velorin.Game.Shop;

/// <summary>Scales a song's name down and aligns it with the left edge of a box centred on where it started.</summary>
public sealed class K7_ShopUI_AutoScaleSongNameSprite : Component
{
    private const float NameScale = 0.45f;

    public required SpriteRenderer songNameSprite;
    public float maxWidth = 440;

    private Vector3 originalLocalPosition;
    private Rect bcache;

    protected override void OnFirstRun() => originalLocalPosition = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (songNameSprite.Bounds != bcache)
        {
            bcache = songNameSprite.Bounds;
            Node.Scale = NameScale;
            Node.X = originalLocalPosition.X - (maxWidth - bcache.Width * songNameSprite.Node.WorldScale.X) / 2;
        }
    }
}
