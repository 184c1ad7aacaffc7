/*
 * Creates the panel's nodes, then joins them to the existing sort button and the song list's
 * mover. Keys, heading and end buttons share one slanted line, each placed by a row number through
 * Place. The panel is made before the hit area and the animation, since both hold a reference to
 * it.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the sort panel, a slanted band to the left of the song list.</summary>
internal static class SortPanelBuilder
{
    private static readonly Vector2 FirstKey = new(-142, 290);
    /// <summary>
    /// One row goes 80 down and about 19.1 left, a slant of about 13.4 degrees, which the inner
    /// collider's angle matches.
    /// </summary>
    private static readonly Vector2 KeyStep = new(CFP_SortPanelAnim.widthOffset, CFP_SortPanelAnim.heightOffset);

    public static string TextKey(EFreePlaySort key) => $"_select_sort_{key.ToString().ToLowerInvariant()}";

    public static void Build(Node node, TopBarParts topBar, CFP_SongMove_Float mover)
    {
        node.Active = false;
        var outside = node.Child("Outside", -1200, 0).Add(new Collider { Size = new(1900, 1080) }).Node;
        var band = node.Sprite("Band", "select/sort/base", 164, 0).Node;

        // Between the keys a press does nothing; the song list beside the band still scrolls.
        node.Child("Inside", -211, 0).Add(new Collider { Size = new(430, 1300) }).Node.Angle = -13.4f;
        var heading = node.Caption("Heading", "_select_sort", Place(-1.3f).X, Place(-1.3f).Y, 40).Node;
        var selector = node.Sprite("Selector", "select/sort/selector", FirstKey.X, FirstKey.Y).Node;
        var ends = node.Child("Ends");
        var back = node.Child("BackMount", TopBarBuilder.BackX, TopBarBuilder.Y);

        // The top bar must already carry its CFP_SortBtn here.
        var button = topBar.SortBase.Require<CFP_SortBtn>();
        // Button and panel refer to each other: one opens the panel, the other sets the caption.
        // The panel indexes sortBtns by the key's number, so the enum must count up from 0 without
        // gaps.
        var panel = button.panel = node.Add(new CFP_SortPanel
        {
            btn = button,
            sortBtns = [.. Enum.GetValues<EFreePlaySort>().Select(key => Key(node, key))],
            selector = selector,
            toTop = ends.BarButton("FirstSong", "first", "_select_first", Place(7.7f).X, Place(7.7f).Y, 280),
            toButtom = ends.BarButton("LastSong", "last", "_select_last", Place(8.9f).X, Place(8.9f).Y, 280),
            backBtn = back.ExitButton("CloseSort"),
            titleBtn = topBar.Title,
            songListMove = mover,
        });
        outside.Add(new CFP_SortPanel_HitArea(panel));
        node.Add(new CFP_SortPanelAnim
        {
            basePanel = band,
            Trimmings = [heading, selector, ends, back],
            songlist = mover._list,
            sortPanel = panel,
            songmove = mover,
        });
    }

    /// <summary>
    /// Fractions and negatives are allowed: row -1.3 gives about (-117, 394), above the first key.
    /// </summary>
    private static Vector2 Place(float row) => FirstKey + KeyStep * row;

    private static CFP_SortPanelBtn Key(Node panel, EFreePlaySort key)
    {
        var button = panel.SpriteButton($"Sort{key}", "select/sort/key", new Collider { Size = new(330, 76) }, "toggle");
        var face = button.Face();
        // StagedAnim takes a node's position at its first displacement as its home, so this must
        // precede the animation's first pose.
        button.Node.XY = Place((int)key);
        face.Caption("Caption", TextKey(key), -126, 0, 32, align: TextAlign.Left, width: 210);
        return button.Node.Add(new CFP_SortPanelBtn
        {
            sortType = key,
            up_sp = face.Sprite("Ascending", "select/icons/up", 120, 0).Node,
            down_sp = face.Sprite("Descending", "select/icons/down", 120, 0).Node,
        });
    }
}
