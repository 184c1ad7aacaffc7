/*
 * Places widgets in a small scene and checks where they put their nodes after taps, frames or a
 * changed property. Each test builds its nodes in the callback given to Scenario.InScene and keeps
 * them in variables declared before it, which are filled by the time InScene returns. Card and
 * Frame assemble the two widgets that need many child nodes, and Card uses Frame for its border.
 */
using Velorin.Game.Shop;
using Velorin.Game.UI;

namespace Velorin.Game.Tests.Shop;

/// <summary>The oldest shop widgets and the layout helpers of the older pages, each in a scene of its own.</summary>
public sealed class OlderWidgetTests
{
    /// <summary>
    /// The y that a card of the top row drops to when the page leaves; a card further down ends
    /// lower by its row's offset, so the ninth ends at -860 - 920.
    /// </summary>
    private const float Below = -860;

    [Fact]
    public void A_grid_of_nine_cards_leaves_the_last_card_first_in_1_6_seconds_and_comes_back_at_once()
    {
        CShop_PageItem page = null!;
        List<CShop_Item_Item> cards = [];
        using var game = Scenario.InScene(scene =>
        {
            var grid = scene.Child("Grid");
            cards = [.. Enumerable.Range(0, 9).Select(i => Card(grid, i))];
            page = grid.Add(new CShop_PageItem(cards));
        });
        // At 100 frames a second the waits below are whole numbers of frames. When the page goes,
        // each card moves for 0.3 seconds and starts 0.1 after the one that follows it in the
        // list, so the first of nine waits 8 × 0.1 = 0.8 seconds.
        game.FrameRate = 100;
        Assert.Equal((1.6f, false), (MathF.Round(page.length, 4), page.Node.Active));

        page.setVisible(true);
        page.resetShopState();
        // Four cards fill a row, 460 units apart in both directions, so the fifth is back at x
        // -690 and the ninth stands two rows down, at 33 - 920.
        Assert.Equal([-690f, -230, 230, 690, -690], cards.Take(5).Select(card => card.Node.X));
        Assert.Equal([33f, 33, 33, 33, 33 - 460, 33 - 460, 33 - 460, 33 - 460, 33 - 920], cards.Select(card => card.Node.Y));

        // Going, the last card's window is [0, 0.3] and the first card's [0.8, 1.1].
        page.setVisible(false);
        game.Seconds(0.3);
        Assert.Equal((33f, Below - 920), (cards[0].Node.Y, cards[8].Node.Y));
        game.Seconds(0.8);
        Assert.Equal(Below, cards[0].Node.Y, 0.01f);
        game.Seconds(0.6);
        Assert.False(page.Node.Active);

        page.setVisible(true);
        game.Seconds(0.3);
        // These are the values seen on the way out, for the opposite reason: coming, the first
        // card goes first and has arrived, while the ninth has not left its low place yet.
        Assert.Equal((33f, Below - 920), (cards[0].Node.Y, cards[8].Node.Y));
    }

    [Fact]
    public void A_card_opens_into_a_large_frame_in_the_middle_and_its_dimmer_closes_it()
    {
        CShop_Item_Item card = null!;
        using var game = Scenario.InScene(scene => card = Card(scene.Child("Grid"), 0));
        card.Node.LocalPosition = new(-690, 33, 0);
        game.Frames();

        game.Tap(card.btn.Node);
        // The words stay hidden while the card is still opening, so 0.2 seconds is too early for
        // them; after 0.6 they must be there.
        game.Seconds(0.2);
        Assert.False(card.words.Active);
        game.Seconds(0.4);
        Assert.Equal((new Vector2(950, 500), new Vector3(0, -55, 0), true), (card.frame.m_size, card.Node.WorldPosition, card.words.Active));
        Assert.Equal(new Vector3(-288, 223, -100), card.nameSp.LocalPosition);
        Assert.Equal(new Vector3(0, -540, -1500), card.purchaseBtn.Node.LocalPosition);
        Assert.Equal(0.8f, card.black.Alpha, 3);

        game.Tap(card.blackBtn.Node);
        game.Seconds(0.6);
        Assert.Equal((new Vector2(270, 270), false, true), (card.frame.m_size, card.frame.Node.Active, card.btn.Node.Active));
    }

    [Fact]
    public void A_nine_piece_frame_puts_its_edges_and_corners_around_its_size()
    {
        CShop_Song_Item_frame frame = null!;
        using var game = Scenario.InScene(scene => frame = Frame(scene.Child("Frame"), new(100, 60)));
        var pieces = frame.Node.Children;

        // Setting the size lays out the pieces at once, with no frame between. Half of 400 by 200
        // puts the edges at x -200 and y 100; an edge is stretched along its own side only.
        frame.m_size = new(400, 200);
        Assert.Equal(new Vector3(400, 200, 0), pieces[4].LocalScale);
        Assert.Equal((new Vector3(-200, 0, 1), new Vector3(1, 200, 1)), (pieces[3].LocalPosition, pieces[3].LocalScale));
        Assert.Equal((new Vector3(0, 100, 1), new Vector3(400, 1, 1)), (pieces[1].LocalPosition, pieces[1].LocalScale));
        Assert.Equal((new Vector3(-200, 100, 0), new Vector3(200, -100, 0)), (pieces[0].LocalPosition, pieces[8].LocalPosition));
    }

    [Fact]
    public void A_selected_title_tab_rises_40_units_and_keeps_its_pressed_look()
    {
        CShop_TitleBtn tab = null!;
        using var game = Scenario.InScene(scene =>
        {
            var node = scene.Child("Tab", 300, 0);
            tab = node.Add(new CShop_TitleBtn
            {
                btn = node.Add(new CUI_Button { sp = node.Add(new SpriteRenderer { Sprite = Sprite.White }) }),
                back = node.Child("Back").Add<SpriteRenderer>(),
            });
        });

        tab.setActive(true);
        game.Seconds(0.3);
        Assert.Equal((new Vector3(300, 40, 0), true), (tab.Node.LocalPosition, tab.back.Enabled));
        tab.setActive(false);
        game.Seconds(0.3);
        Assert.Equal((new Vector3(300, 0, 0), false), (tab.Node.LocalPosition, tab.back.Enabled));
    }

    /// <summary>
    /// The limit is rows × 316 - 622: three rows give 948 - 622 = 326. One row gets the same limit
    /// as two, 10, and not -306.
    /// </summary>
    [Theory]
    [InlineData(0, -622)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 326)]
    public void A_page_of_rows_scrolls_316_units_a_row_beyond_the_first_622(int rows, float lowest)
    {
        K7_ShopUI_PageScroller scroller = null!;
        K7_ShopUI_ItemPageManager items = null!;
        using var game = Scenario.InScene(scene =>
        {
            var page = scene.Child("Page");
            scroller = page.Add(new K7_ShopUI_PageScroller { target = page.Child("Rows") });
            items = page.Add(new K7_ShopUI_ItemPageManager { scrollerScript = page });
            page.Add(new K7_ShopUI_UpdateScrollerLimit_Item { scrollerScript = scroller, itemPagemanager = items });
        });

        // No rows are built here: the limit follows from the length of the list, within one frame.
        items.concreteBuyableScriptableObjectList = [.. Enumerable.Range(0, rows).Select(_ => new K7_ShopUI_ItemDataScriptableObject())];
        game.Frames();
        Assert.Equal((0f, lowest), (scroller.upperLimit, scroller.lowerLimit));
        Assert.Equal(622 - 2 * 316, K7_ShopUI_Utility.GetWorldHeight(2, K7_ShopUI_Utility.DEFAULT_ROWHEIGHT));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(600)]
    public void A_song_name_stands_left_aligned_in_its_box_whatever_its_width(float width)
    {
        K7_ShopUI_AutoScaleSongNameSprite name = null!;
        using var game = Scenario.InScene(scene =>
        {
            var node = scene.Child("Name", 100, 50);
            name = node.Add(new K7_ShopUI_AutoScaleSongNameSprite { songNameSprite = node.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(width / 0.45f, 40) }) });
        });
        game.Frames(2);

        Assert.Equal(0.45f, name.Node.Scale);
        // The sprite's size was divided by the scale of 0.45, so the scaled name is as wide as the
        // parameter says. Its left edge belongs at 100 - 220 = -120, and its centre half a width
        // further right: -20 for a width of 200.
        Assert.Equal(100 - 220 + width / 2, name.Node.X, 0.01f);
    }

    [Fact]
    public void A_bar_between_two_markers_follows_them_and_keeps_the_scale_of_an_axis_they_did_not_span()
    {
        Node left = null!, right = null!, bar = null!;
        using var game = Scenario.InScene(scene =>
        {
            (left, right) = (scene.Child("Left", -100, 0), scene.Child("Right", 100, 0));
            bar = scene.Child("Bar");
            bar.LocalScale = new(2, 3, 1);
            bar.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(10) });
            bar.Add(new K7_ShopUI_AutoPositionScaleFollowTwoSamplePoint { leftTriangle = left, rightTriangle = right });
        });

        (left.X, right.X, right.Y) = (-300, 100, 80);
        // The markers now span 400 units in x instead of 200, so the x scale doubles from 2 to 4,
        // and the bar moves to their middle, (-100, 40). In y they began 0 apart, which gives no
        // ratio to scale by, so 3 stays.
        game.Frames();
        Assert.Equal((new Vector3(-100, 40, 0), new Vector3(4, 3, 1)), (bar.WorldPosition, bar.LocalScale));
    }

    [Fact]
    public void Layout_helpers_set_a_height_of_70_and_shift_a_name_once_by_its_width()
    {
        Node raised = null!, shifted = null!;
        SpriteRenderer picture = null!;
        using var game = Scenario.InScene(scene =>
        {
            raised = scene.Child("Raised", 10, 0);
            raised.Add<K7_ShopUI_SetInitPosY>();
            shifted = scene.Child("Shifted", 10, 0);
            picture = shifted.Child("Picture").Add(new SpriteRenderer());
            shifted.Add(new K7_ShopUI_OffsetFromRightToLeftAnchor { songNameSprite = picture });
        });
        game.Frames();
        Assert.Equal((new Vector3(10, 70, 0), 10f), (raised.LocalPosition, shifted.X));

        // While the picture has no sprite there is no width to shift by, so the helper logs this
        // and leaves x at 10. The first sprite moves it by its width, and the second must not move
        // it again.
        Assert.Contains("Sprite missing", game.LogLines);
        var name = Resources.Sprite("shop/tab-on");
        picture.Sprite = name;
        game.Frames();
        picture.Sprite = Resources.Sprite("shop/entry");
        game.Frames(3);
        Assert.Equal(10 + name.Size.X, shifted.X);
    }

    private static CShop_Item_Item Card(Node parent, int index)
    {
        var node = parent.Child($"Card{index}");
        var screen = node.Child("Global");
        CUI_Button Button(Node under, string name, float size)
        {
            var button = under.Child(name);
            button.Add(new Collider { Size = new(size) });
            return button.Add(new CUI_Button());
        }

        return node.Add(new CShop_Item_Item
        {
            btn = Button(node, "Open", 200),
            blackBtn = Button(screen, "Dimmer", 1800),
            purchaseBtn = Button(screen, "Buy", 100),
            frame = Frame(node.Child("Frame"), new(270, 270)),
            wrap = node.Child("Wrap"),
            nameSp = node.Child("Name"),
            Bit = node.Child("Bit"),
            words = node.Child("Words"),
            gobal = screen,
            black = screen.Child("Black").Add<SpriteRenderer>(),
            icon = node.Child("Icon").Add<SpriteRenderer>(),
        });
    }

    private static CShop_Song_Item_frame Frame(Node node, Vector2 size)
    {
        // Keys run as on a number pad, so child 0 is the top left, 4 the centre and 8 the bottom
        // right. The frame test picks pieces by these indexes, and Reference takes them in the
        // same order.
        Node[] pieces = [.. new[] { 7, 8, 9, 4, 5, 6, 1, 2, 3 }.Select(key => node.Child($"Piece{key}"))];
        var reference = new CShop_Song_Item_frame.Reference(pieces[0], pieces[1], pieces[2], pieces[3], pieces[4], pieces[5], pieces[6], pieces[7], pieces[8]);
        return node.Add(new CShop_Song_Item_frame(new(reference), size));
    }
}
