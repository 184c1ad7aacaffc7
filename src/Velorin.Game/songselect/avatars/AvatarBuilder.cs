/*
 * Builds the companion as a round body that bounces between four walls around the screen. Build
 * creates the nodes in the order in which they must wake, then the profile, the bubble that refers
 * to it, and the companion that refers to the bubble. These parts need one another, so the links
 * back are set after construction. BuildFrame makes the bubble from plates without a size of their
 * own and places the summary in it.
 */
namespace Velorin.Game.SongSelect;

/// <summary>
/// Builds the companion in its own physics space, whose edges are the screen's, with its bubble, the player summary inside it and
/// the full profile that the bubble expands into.
/// </summary>
public static class AvatarBuilder
{
    /// <summary>The draw order of the companion, its bubble and the profile while they are open: above the panels, below the news.</summary>
    public const int OpenOrder = 25;

    /// <summary>
    /// Serves both the physics body and the area that takes presses, so the two always match.
    /// </summary>
    public const float BodyRadius = 115;

    // The pointer starts just outside the companion's background part, and the bubble lies behind that part.
    private const float BubbleEdge = 165;
    /// <summary>
    /// A larger z lies further back: the shadow at 20 is between the companion and the bubble at
    /// 30.
    /// </summary>
    private const float BubbleDepth = 30;
    private const float WallThickness = 400;

    public static CFP_Avator Build(Node layer, CFP_UIAnimation fpui)
    {
        layer.Add(new CAvatorListScene());
        // At 100 units to the metre, the body's radius of 115 is 1.15 metres.
        layer.Add(new PhysicsSpace { UnitsPerMetre = 100 });
        BuildWalls(layer.Child("Walls"));

        // The bubble wakes first, so that the companion's set-up finds it ready.
        var frameNode = layer.Child("Frame");
        var node = layer.Child("Avatar");
        var body = node.Add(new Body2D { Kind = BodyKind.Dynamic, Radius = BodyRadius, Bounciness = 0.8f, Drag = 0.9f });
        var collider = node.Add(new Collider { Size = new(2 * BodyRadius), IsRound = true });
        var shadow = node.Sprite("Shadow", "ui/spot", 0, -110, 260, 60, Theme.Night.WithAlpha(0.5f));
        shadow.Node.Z = 20;
        var picture = node.Child("Picture").Add(new CFP_AvatorView());

        var profile = ProfileBuilder.BuildFullProfile(layer.Child("FullProfile"), fpui, out var avatorPage);
        // One above the open companion and its bubble, so the profile covers both.
        profile.Node.Order = OpenOrder + 1;
        var frame = BuildFrame(frameNode, profile, fpui);
        // The frame takes the profile in its initializer, so the profile can only learn of the
        // frame afterwards.
        profile.frame = frame;

        var companion = node.Add(new CFP_Avator
        {
            frame = frame,
            m_rigidbody = body,
            m_collider = collider,
            avatorPage = avatorPage,
            AvatorView = picture,
            OpenOrder = OpenOrder,
        });
        frame.avator = companion;
        return companion;
    }

    private static void BuildWalls(Node walls)
    {
        // A wall is placed by its centre, so half its thickness is added to put its inner face
        // exactly on the screen's edge. The top and bottom walls reach 400 units further at each
        // end, which closes the corners.
        float half = WallThickness / 2;
        (float X, float Y, float W, float H)[] sides =
        [
            (0, CFP_Avator.HalfHeight + half, 2 * CFP_Avator.HalfWidth + 2 * WallThickness, WallThickness),
            (0, -CFP_Avator.HalfHeight - half, 2 * CFP_Avator.HalfWidth + 2 * WallThickness, WallThickness),
            (-CFP_Avator.HalfWidth - half, 0, WallThickness, 2 * CFP_Avator.HalfHeight),
            (CFP_Avator.HalfWidth + half, 0, WallThickness, 2 * CFP_Avator.HalfHeight),
        ];
        foreach (var (x, y, w, h) in sides)
        {
            walls.Child("Wall", x, y).Add(new Body2D { Kind = BodyKind.Kinematic, BoxSize = new(w, h), Bounciness = 0.8f });
        }
    }

    private static CFP_AvatorFrame BuildFrame(Node node, CFP_FullPlayerInfo profile, CFP_UIAnimation fpui)
    {
        var wrap = node.Child("Wrap", 0, 0, BubbleDepth);
        var anchor = wrap.Child("Anchor", BubbleEdge);
        // The pointer ends at the anchor, and the bubble starts 2 units before that, so no gap
        // shows between them.
        var rect = anchor.Child("Rect", -2);
        var shell = rect.Child("Shell");
        var glow = shell.Glow("Glow", 0, 0, 0, 0, Theme.Accent.WithAlpha(0.35f));
        // The plates start at zero size; the margin on each says how far it differs from the
        // bubble's size, 72 for the glow and none for the fill.
        glow.Node.Add(new CFP_AvatorFrame.Margin(new(72)));
        var fill = shell.Plate("Fill", 0, 0, 0, 0, Color.White.WithAlpha(0.94f));
        fill.Gradient = Gradient.Vertical(Color.Lerp(Theme.Night, Theme.Dusk, 0.7f), Theme.Night);
        fill.Node.Add(new CFP_AvatorFrame.Margin(default));
        fill.Node.Add(new Collider());
        var line = shell.Outline("Line", 0, 0, 0, 0, Theme.Accent.WithAlpha(0.8f));
        line.Node.Add(new CFP_AvatorFrame.Margin(default));
        var corners = shell.Sprite("Corners", "ui/corners", 0, 0, 0, 0, Theme.Accent);
        corners.Node.Add(new CFP_AvatorFrame.Margin(new(2)));
        var triangle = anchor.Sprite("Triangle", "select/avatar/pointer", 0, 0, 10, 20);
        triangle.Pivot = new(1, 0.5f);

        // The bubble grows to the right from its left edge, so half the dialog's width centres the
        // content in the open bubble.
        var body = rect.Child("Body", CFP_AvatorFrame.DialogSize.X / 2);
        var content = ProfileBuilder.BuildSummary(body.Child("Content"), fpui);
        // The summary stays hidden at first, since the bubble starts without a size to hold it.
        content.Node.Active = false;

        var frame = node.Add(new CFP_AvatorFrame
        {
            content = content,
            triangle = triangle,
            fullplayerInfo = profile,
            wrap = wrap,
            body = body,
            frame = rect,
            shell = shell,
            plates = [glow, fill, line, corners],
        });
        content.frame = frame;
        return frame;
    }
}
