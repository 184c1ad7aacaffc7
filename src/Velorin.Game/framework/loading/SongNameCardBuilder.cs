/*
 * Lays out the card's nodes, gives them two animation clips and hands the renderers and curves to
 * a K7_LoadingSongNameController. Two movers then share the card: the clips drive opacity, stretch
 * and the title's scale, while the controller drives the blend weights of the three meshes and
 * places the name. Shape makes those meshes, and its two blend shapes must stay in the order in
 * which the controller writes their weights.
 */
using static Velorin.Game.Framework.K7_LoadingSongNameController;

namespace Velorin.Game.Framework;

/// <summary>Builds the song-name card: a pointed plate between two wings, with the difficulty's sign on its upper edge.</summary>
internal static class SongNameCardBuilder
{
    /// <summary>
    /// Reaches are measured from the middle of the card to one end, so the plate is 1750 wide when
    /// its first weight is 0.
    /// </summary>
    private const float FullReach = 875;
    private const float FoldedReach = 150;
    private const float WingLead = 78;
    private const float WingFlight = 260;
    private const float SignHeight = 96;

    /// <summary>
    /// Build casts each index to ShowDifficulty and the controller shows a sign by that same index,
    /// so this order must match the enum.
    /// </summary>
    private static readonly EMapLevelName[] SignLevels =
        [EMapLevelName.BASIC, EMapLevelName.NORMAL, EMapLevelName.HARD, EMapLevelName.MEGA, EMapLevelName.GIGA];

    public static void Build(Node root, TemplateContent content)
    {
        (root.Layer, root.Order) = (Layers.Cover, 10);
        var card = root.Child("Card", 0, -210);
        // StartExpand activates the card through renderingGO; the animator sits on the root,
        // outside the node that is switched off.
        card.Active = false;
        var light = card.Sprite("Light", "ui/spot", 0, 0, 1900, 620, Theme.Night.WithAlpha(0.6f));
        var plate = Shape(card, "Plate", "loading/plate", Color.White);
        var frame = Shape(card, "Frame", "loading/frame", Theme.Accent);
        var wings = Shape(card, "Wings", "loading/wings", Theme.Text, WingLead);
        // The clips scale this node and the controller scales its child "Name", so neither
        // overwrites the other: a name scaled down to 620 ends 620 * 1.75 = 1085 wide.
        var title = card.Child("Title", 0, -10);
        var name = title.Child("Name").Add(new SpriteRenderer { Color = Theme.Text, Pivot = new(0.5f) });
        var signs = card.Child("Signs", 0, SignHeight);
        var flash = card.Sprite("Flash", "ui/spot", 0, 0, 1700, 300, Theme.Accent);
        flash.Additive = true;

        var animator = root.Add<Animator>();
        // The single key for the wings puts back the opacity that an earlier collapse left at 0.
        animator.Add(new AnimationClip(ExpandState)
            .Opacity(card, (0, 0), (0.08f, 1))
            .Stretch(card, (0, new(1, 0.1f)), (0.22f, Vector2.One, Ease.OutCubic))
            .Opacity(light.Node, (0, 0), (0.3f, 1))
            .Opacity(flash.Node, (0, 0.9f), (0.5f, 0, Ease.OutQuad))
            .Opacity(wings.Node, (0, 1))
            .Opacity(title, (0.12f, 0), (0.3f, 1))
            .Scale(title, (0.12f, 1.4f), (0.5f, 1.75f, Ease.OutCubic))
            .Opacity(signs, (0.18f, 0), (0.3f, 1))
            .Y(signs, (0.18f, SignHeight + 50), (0.46f, SignHeight, Ease.OutBack)));
        // The last keys lie at 0.45 s, just inside the controller's collapseDuration of about
        // 0.458 s, so the fade and the folding end together.
        animator.Add(new AnimationClip("Collapse")
            .Opacity(title, (0, 1), (0.12f, 0))
            .Opacity(signs, (0, 1), (0.16f, 0))
            .Opacity(light.Node, (0, 1), (0.3f, 0))
            .Opacity(wings.Node, (0.1f, 1), (0.4f, 0))
            .Stretch(card, (0.2f, Vector2.One), (0.45f, new(1, 0), Ease.InCubic))
            .Opacity(card, (0.3f, 1), (0.45f, 0)));
        animator.OnTrigger(CollapseTrigger, "Collapse");

        // The curves meet at CurveRest, where the expansion ends and both first-shape collapse
        // curves begin, so the meshes do not jump between the two. From there plate and frame fold
        // back to weight 1, while the wings go on to 0 and fly off. With the default minExpand and
        // maxExpand, a half width of 200 gives 200 * 0.0025 = 0.5, a resting weight of 0.4 and a
        // plate reach of 875 - 0.4 * 725 = 585.
        root.Add(new K7_LoadingSongNameController
        {
            renderingGO = card,
            animator = animator,
            Signs = [.. SignLevels.Select((level, index) => Sign(signs, (ShowDifficulty)index, level))],
            songName = name,
            MaxNameWidth = 620,
            expandBaseOnSongNameLengthIntensity = 0.0025f,
            backLayer_SkinMeshRenderer = plate,
            arrow_SkinMeshRenderer = frame,
            arrowOut_SkinMeshRenderer = wings,
            blendShapeLerpCurveForAllExpand = Curve.Of(Ease.OutCubic, 1, CurveRest),
            blendShapeLerpCurveForArrowBackLayerKey1Collapse = new((0, CurveRest), (0.8f, 1, Ease.InOutCubic)),
            blendShapeLerpCurveForArrowOutKey1Collapse = Curve.Of(Ease.InQuad, CurveRest, 0),
            blendShapeLerpCurveForArrowOutKey2Collapse = Curve.Of(Ease.InCubic),
        });
    }

    private static Node Sign(Node parent, ShowDifficulty difficulty, EMapLevelName level)
    {
        var sign = parent.Sprite(difficulty.ToString(), "loading/sign", color: Theme.Of(level)).Node;
        sign.Text("Label", CSongList.LevelNameString(level), size: 36, color: Theme.Night).Tracking = 0.08f;
        return sign;
    }

    /// <summary>A picture whose two ends keep their shape: the first blend shape draws them together, the second sends them off.</summary>
    private static MeshRenderer Shape(Node parent, string name, string picture, Color color, float lead = 0)
    {
        var sprite = Resources.Sprite(picture);
        // The left border measures both ends, so the picture's right end must be equally wide.
        var (end, share) = (sprite.Border.Left, sprite.Border.Left / sprite.Size.X);
        float outer = FullReach + lead;
        (float X, float U)[] columns = [(-outer, 0), (end - outer, share), (outer - end, 1 - share), (outer, 1)];
        var corners = (from column in columns from v in new[] { 0, 1 } select (column.X, Uv: new Vector2(column.U, v))).ToArray();
        // Both columns of an end move by the same distance, so only the middle part changes its
        // width. The sign of X picks the direction, which needs the end to be narrower than the
        // outer reach.
        Vector3[] Outwards(float distance) => [.. corners.Select(corner => new Vector3(Math.Sign(corner.X) * distance, 0, 0))];

        // Each column adds two corners, so 0, 2 and 4 are the first corners of the three quads,
        // and each quad is two triangles. At full weight the first shape moves an end by 150 - 875
        // = -725, which brings the wings from 953 to 228.
        var mesh = new Mesh
        {
            Positions = [.. corners.Select(corner => new Vector3(corner.X, (corner.Uv.Y - 0.5f) * sprite.Size.Y, 0))],
            Uvs = [.. corners.Select(corner => corner.Uv)],
            Indices = [.. from left in new[] { 0, 2, 4 } from corner in new[] { 0, 1, 3, 0, 3, 2 } select left + corner],
            BlendShapes = [Outwards(FoldedReach - FullReach), Outwards(WingFlight)],
        };
        return parent.Child(name).Add(new MeshRenderer { Mesh = mesh, Sprite = sprite, Color = color, BlendWeights = [1, 0] });
    }
}
