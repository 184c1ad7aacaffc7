/*
 * Checks a scrolling list that keeps views only for the rows near its viewport and reuses them as
 * it scrolls. BuildList makes a list with a viewport of 400 by 560 over rows 100 high, Models
 * supplies its data, and Shown reads back the visible numbers from top to bottom. Row counts its
 * bindings, which tells a view that was merely parked from one that was given data again. Most
 * tests change the list or its models and then run frames before they look.
 */
namespace Velorin.Game.Tests.UI;

public sealed class RecyclingListTests : IDisposable
{
    private static readonly Template RowTemplate = new("Row", root =>
    {
        root.Add(new Box(400, 100));
        root.Add<Row>();
    });

    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AThousandModelsOwnOnlyTheViewsNearTheViewport()
    {
        Stage.Scene.Child("Camera").Add<Camera>();
        var list = BuildList();
        list.SetData(Models(1000));
        // The viewport's 560 units reach into the sixth row, which spans 500 to 600.
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown(list));

        InputFeed.FingerMove(InputFeed.Mouse, Screen.Size / 2);
        InputFeed.Wheel(-5);
        _rig.Seconds(1);
        // Seven rows show when the offset falls inside a row: part of row 6, five whole rows and
        // part of row 12.
        Assert.Equal([6, 7, 8, 9, 10, 11, 12], Shown(list));

        foreach (int id in new[] { 999, 20, 500 })
        {
            Assert.Equal(0, list.ScrollToItem(id).X);
            _rig.Frames();
            Assert.Contains(id, Shown(list));
        }

        Assert.Equal(0, list.TryGetViewItem(500)!.Node.WorldPosition.Y, 0.1f);
        // Inactive views are counted here too, so the long jumps must have reused views and not
        // added more.
        Assert.Equal(7, list.Node.AllBelow<Row>().Count());
        // Ids run from 0 to 999, so 1000 is past the end and gives (0, 1).
        Assert.Equal(Vector2.UnitY, list.ScrollToItem(1000));
    }

    [Fact]
    public void AParkedViewComesBackUnboundButNewDataBindsEveryVisibleOne()
    {
        var list = BuildList();
        list.BufferPoolSize = 3;
        var models = Models(50);
        list.SetData(models);
        var first = list.TryGetViewItem(0)!;

        // Row 0 spans 0 to 100, so an offset of 120 hides it alone and parks its view.
        list.ScrollView.Offset = new(0, 120);
        _rig.Frames();
        Assert.Equal(0, Assert.Single(list.InvisibleSlot).Id);
        bool hasArrived = false;
        list.ScrollToItem(0, anim: true, onComplete: () => hasArrived = true);
        _rig.Until(() => hasArrived);
        // The same view is back and its count is still 1, so OnSetData did not run for the return.
        Assert.Equal((first, 1), (list.TryGetViewItem(0), first.Bindings));

        list.SetData(models[..2]);
        // The first model is the same object as before, yet SetData binds its view a second time.
        // Two rows of 100 give the height of 200.
        Assert.Equal((2, 200), (first.Bindings, list.RectTransform.Height));
        Assert.Equal(2, list.Node.AllBelow<Row>().Count(row => row.Node.Active));
    }

    [Fact]
    public void AModelThatGrowsPushesTheFollowingSlotsDown()
    {
        var list = BuildList();
        var models = Models(10);
        list.SetData(models);
        _rig.Frames();
        float before = list.TryGetViewItem(2)!.Node.Y;

        models[1].Height = 180;
        // The new height is announced through Dirty, and the list takes it up in the next frame.
        // Row 1 grows from 100 to 180, so row 2 moves down by 80.
        models[1].Dirty = true;
        _rig.Frames();

        Assert.Equal((180, before - 80), (list.TryGetViewItem(1)!.RectTransform.Height, list.TryGetViewItem(2)!.Node.Y));
    }

    [Fact]
    public void ListsThatShareAFullPoolTakeEachOthersParkedViews()
    {
        var pool = new CUI_ScollViewItemPoolManager<Row, Model> { Prefab = RowTemplate, MaximumPoolSize = 8 };
        Stage.Scene.Child("Pool").Add(pool);
        var (left, right) = (BuildList(pool), BuildList(pool));
        right.DoNotAddPrefabToPool = true;
        left.SetData(Models(20));
        right.SetData(Models(20));
        // The left list has taken six of the pool's eight views for its viewport of 560, which
        // leaves two for the right one.
        Assert.Equal([0, 1], Shown(right));

        // A viewport of 250 needs three rows, so the left list parks three views. The right list
        // can take them once it refreshes, and goes from two rows to five.
        left.Viewport.Height = 250;
        left.ResetToTopLeft();
        _rig.Frames(2);
        right.TryRefreshViewLater();
        _rig.Frames();

        Assert.Equal([0, 1, 2], Shown(left));
        Assert.Equal([0, 1, 2, 3, 4], Shown(right));
        Assert.Equal(right.PoolClientId, right.TryGetViewItem(4)!.OwnerId);
    }

    [Fact]
    public void BoxesFlowByAlignmentSpacingAndAxis()
    {
        // Lays out three boxes of 100 by 100 in an area of 250 by 250 and gives their left and top
        // edges, counted from the area's upper left corner. Padding of 5 leaves 240 inside: two
        // boxes and a gap take 210, and a third would need 320, so it wraps.
        string Corners(Action<CUI_ScrollViewLayout> set)
        {
            var node = Stage.Scene.Child("Area").Add(new Box(250, 250) { Pivot = new(0, 1) }).Node;
            var flow = node.Add(new CUI_ScrollViewLayout<Row, Model> { SpacingX = 10, SpacingY = 20, Padding = new(5) });
            Box[] boxes = [.. Enumerable.Range(0, 3).Select(_ => node.Child("Box").Add(new Box(100, 100)))];
            set(flow);
            flow.SetLayout(boxes);
            return string.Join(' ', boxes.Select(box => $"{box.Frame.X},{-box.Frame.Top}"));
        }

        Assert.Equal("5,5 115,5 5,125", Corners(_ => { }));
        // The first row has 30 to spare and starts at 5 + 15 = 20; the lone box has 140 to spare
        // and starts at 75. The two rows take 220 of 240, so the top is 5 + 10 = 15.
        Assert.Equal("20,15 130,15 75,135", Corners(flow => flow.ChildAlignment = ChildAlignment.MiddleCenter));
        // Aligned to the lower right, the rows fill from the end, so the box left alone is the
        // first.
        Assert.Equal("145,25 35,145 145,145", Corners(flow => flow.ChildAlignment = ChildAlignment.LowerRight));
        // The spare 30 goes into the gap, which puts the second box at 5 + 100 + 40 = 145.
        Assert.Equal("5,5 145,5 5,125", Corners(flow => flow.ExpandHorizontalSpacing = true));
        // Here the spare 30 is shared between the two cells, 15 each, so the second starts at 5 +
        // 115 + 10 = 130.
        Assert.Equal("5,5 130,5 5,125", Corners(flow => flow.ChildForceExpandWidth = true));
        // The second row would start at 5 + 100 - 300 = -195, but is held at the padding.
        Assert.Equal("5,5 115,5 5,5", Corners(flow => flow.SpacingY = -300));
        Assert.Equal("5,5 5,125 115,5", Corners(flow => flow.StartWithVerticalAxis = true));
    }

    private static CUI_ScrollViewLayout<Row, Model> BuildList(CUI_ScollViewItemPoolManager<Row, Model>? pool = null) =>
        CUI_ScrollViewLayout.BuildScrollView(Stage.Scene.Child("List"), 400, 560).Add(new CUI_ScrollViewLayout<Row, Model>
        {
            Prefab = RowTemplate,
            verticalFit = CUI_ScrollViewLayout.FitMode.PreferredSize,
            UseItemPoolManager = pool is not null,
            ItemPoolManager = pool,
        });

    private static Model[] Models(int count) => [.. Enumerable.Range(0, count).Select(number => new Model(number))];

    /// <summary>
    /// Sorted by height, since the order of VisibleSlot is not relied on. Every visible slot must
    /// have its view and data by now.
    /// </summary>
    private static IEnumerable<int> Shown(CUI_ScrollViewLayout<Row, Model> list) =>
        list.VisibleSlot.Select(slot => slot.Item!).OrderByDescending(row => row.Node.Y).Select(row => row.ItemData!.Number);

    private sealed class Model(int number) : BaseItemModel
    {
        public int Number => number;

        public float Height { get; set; } = 100;

        public override SlotSizeMode SizeMode => SlotSizeMode.CustomRectSize;

        public override Vector2 CustomSlotSize(int slotIndex, Vector2 prefabSize) => prefabSize with { Y = Height };
    }

    private sealed class Row : BaseScrollViewItem<Model>
    {
        public int Bindings { get; private set; }

        protected override void OnSetData(Model data, int slotId) => Bindings++;
    }
}
