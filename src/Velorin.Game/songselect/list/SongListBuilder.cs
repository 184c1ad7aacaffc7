/*
 * Assembles the list's nodes: a backdrop, a node for the rows on stage and an inactive one for the
 * others. Build makes no rows itself; the CFP_SongList it returns creates them from the BuildRow
 * template, one for each song.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the song list on the right of the screen.</summary>
internal static class SongListBuilder
{
    /// <summary>Where the current row stands.</summary>
    private static readonly Vector2 Current = new(372, 190);

    public static CFP_SongList Build(Node node, CFP_UIAnimation fpui, CFP_StartBtn_Anim startButton)
    {
        // While the node is inactive, setSongNumber returns at once and no row is placed.
        node.Active = false;
        var backdrop = node.Child("Backdrop");
        var values = backdrop.Sprite("Values", "select/list/values", 367, 0);
        backdrop.Sprite("Titles", "select/list/backdrop", 1000, 0);
        backdrop.Sprite("Current", "select/list/current", Current.X - 124, Current.Y);

        return node.Add(new CFP_SongList
        {
            m_list = node.Child("Rows", Current.X, Current.Y),
            Parked = node.Adopt(new Node("Parked") { Active = false }),
            RowTemplate = new Template("Row", BuildRow),
            fpui = fpui,
            m_playBtn = startButton,
            m_listBackgroundTrs = backdrop,
            m_listValueBackground = values.Node,
        });
    }

    /// <summary>
    /// The row's origin is where setTo puts it; the title starts there and is scaled alone, so the
    /// mark and the value keep their size.
    /// </summary>
    private static void BuildRow(Node row) => row.Add(new CFP_SongListSelector
    {
        m_text = row.Text("Title", "", 0, 0, 50, align: TextAlign.Left),
        m_icon = row.Child("Mark", -36, 0).Add<SpriteRenderer>(),
        m_extraInfo = row.Text("Value", "", -205, 0, 28, width: 180),
        m_newSprite = Resources.Sprite("select/list/new"),
        m_OmegaSprite = Resources.Sprite("select/list/perfect"),
    });
}
