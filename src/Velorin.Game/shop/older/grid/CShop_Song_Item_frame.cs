/*
 * Lays out nine pieces around the node's centre: the corners only move, the edges stretch along
 * one axis and the centre along both. Both the property and the first run go through setSize.
 */
namespace Velorin.Game.Shop;

/// <summary>A frame of nine pieces that can take any size. Its edges and centre are one unit long.</summary>
public sealed class CShop_Song_Item_frame(CShop_Song_Item_frame.Config config, Vector2 size) : Component
{
    private Vector2 _size = size;

    public Vector2 m_size
    {
        get => _size;
        set
        {
            if (Vector2.DistanceSquared(value, _size) >= 1e-10f)
            {
                setSize(value.X, value.Y);
            }
        }
    }

    public void setSize(float x, float y)
    {
        _size = new(x, y);
        var (pieces, right, top) = (config.m_ref, x / 2, y / 2);
        // For 950 by 500, right is 475 and top is 250: the corners sit at (±475, ±250), and the
        // side edges are scaled to 500.
        pieces.sp5.LocalScale = new(x, y, 0);
        pieces.sp4.LocalScale = pieces.sp6.LocalScale = new(1, y, 1);
        pieces.sp8.LocalScale = pieces.sp2.LocalScale = new(x, 1, 1);
        (pieces.sp4.LocalPosition, pieces.sp6.LocalPosition) = (new(-right, 0, 1), new(right, 0, 1));
        (pieces.sp8.LocalPosition, pieces.sp2.LocalPosition) = (new(0, top, 1), new(0, -top, 1));
        (pieces.sp7.LocalPosition, pieces.sp9.LocalPosition) = (new(-right, top, 0), new(right, top, 0));
        (pieces.sp1.LocalPosition, pieces.sp3.LocalPosition) = (new(-right, -top, 0), new(right, -top, 0));
    }

    /// <summary>
    /// Calls setSize directly, because the property would see no change from the constructor's size
    /// and skip the layout.
    /// </summary>
    protected override void OnFirstRun() => setSize(_size.X, _size.Y);

    public sealed record Config(Reference m_ref);

    /// <summary>The pieces, numbered as on a keypad.</summary>
    public sealed record Reference(Node sp7, Node sp8, Node sp9, Node sp4, Node sp5, Node sp6, Node sp1, Node sp2, Node sp3);
}
