namespace Velorin.Engine.Scenes;

/// <summary>
/// Marks where a scene lets passing notices stand, such as those of the platform's layer, when their usual place would cover a
/// button or a reading of its own. A panel that opens over the scene may offer a room of its own, which counts while the panel
/// is live: the room drawn in front wins. A notice asks when it comes and again while it stands, so that it moves aside when a
/// panel opens under it or the scene changes; a scene that offers none gets the usual place.
/// </summary>
public sealed class NoticeRoom : Component
{
    /// <summary>
    /// The edge of the screen that a notice comes in from and goes back to, as a unit step towards it: the right edge unless the
    /// way from there crosses something of the scene's.
    /// </summary>
    public Vector2 Entry { get; init; } = Vector2.UnitX;

    /// <summary>The centre that the room offers, in world units.</summary>
    public Vector2 Centre => Node.WorldPosition.XY();

    /// <summary>The room that the current scene offers now, if it offers one.</summary>
    public static NoticeRoom? InCurrentScene()
    {
        NoticeRoom? front = null;
        int frontOrder = int.MinValue;
        foreach (var room in Stage.Scene.AllBelow<NoticeRoom>())
        {
            // Later in the tree is drawn in front among equals, so it wins a tie.
            if (room.Node.IsLive && DrawingOrder(room.Node) is var order && order >= frontOrder)
            {
                (front, frontOrder) = (room, order);
            }
        }

        return front;
    }

    private static int DrawingOrder(Node node)
    {
        int order = 0;
        for (var each = node; each is not null; each = each.Parent)
        {
            order += each.Order;
        }

        return order;
    }
}
