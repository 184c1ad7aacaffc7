namespace Velorin.Game.UI;

// The list's place in its scroll view. Positions are normalised: (0, 0) is the lower left and (1, 1) the upper right.
public abstract partial class CUI_ScrollViewLayout
{
    private Tween? _glide;

    /// <summary>By default the nearest one above the list.</summary>
    public ScrollView ScrollView
    {
        get => field ??= Node.GetAbove<ScrollView>() ?? throw new InvalidOperationException($"{Node} is in no scroll view.");
        set;
    }

    public Box Viewport => ScrollView.Viewport;

    /// <summary>Clockwise from the lower left.</summary>
    public Vector3[] ViewportLocalCorners
    {
        get
        {
            var area = Viewport.Rect;
            return [new(area.Min, 0), new(area.X, area.Top, 0), new(area.Max, 0), new(area.Right, area.Y, 0)];
        }
    }

    public Vector3[] ViewportCorners => Array.ConvertAll(ViewportLocalCorners, Viewport.Node.ToWorld);

    /// <summary>The view is at the bottom, or near it.</summary>
    public bool IsScrollLocked => ScrollView.NormalizedPosition.Y * ScrollView.Content.Height < LockThreshold;

    private protected ScrollAxis Axis => !ScrollView.Vertical ? ScrollAxis.X : ScrollView.Horizontal ? ScrollAxis.XY : ScrollAxis.Y;

    /// <summary>The viewport as the slots count, from the list's top left corner.</summary>
    private protected Rect ViewportAmongSlots
    {
        get
        {
            // Not through world space, which a panel that opens from no size at all would collapse.
            var (origin, scale) = (TopLeft, Vector2.One);
            for (var node = Node; node is not null && node != Viewport.Node; node = node.Parent)
            {
                (origin, scale) = (node.XY + origin * node.LocalScale.XY(), scale * node.LocalScale.XY());
            }

            return Rect.Between((Viewport.Rect.Min - origin) / scale, (Viewport.Rect.Max - origin) / scale);
        }
    }

    /// <summary>Makes a node a clipped scroll view, and returns the content node to which the list is added.</summary>
    public static Node BuildScrollView(Node node, float width, float height, bool horizontal = false)
    {
        var content = node.Child("Content", -width / 2, height / 2).Add(new Box(width, height) { Pivot = new(0, 1) });
        node.Add(new Box(width, height));
        node.Add<ClipArea>();
        node.Add<Collider>();
        node.Add(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal });
        return content.Node;
    }

    public static Rect GetWorldRect(Box box) =>
        Rect.Between(box.Node.ToWorld(new(box.Rect.Min, 0)).XY(), box.Node.ToWorld(new(box.Rect.Max, 0)).XY());

    public void ScrollTo(float x, float y)
    {
        _glide?.Stop();
        MoveTo(new(x, y));
    }

    public void ResetToTopLeft() => ScrollTo(0, 1);

    public void ScrollToTop(bool checkLock = false) => ScrollUnlessFree(1, checkLock);

    public void ScrollToBottom(bool checkLock = false) => ScrollUnlessFree(0, checkLock);

    /// <summary>Glides to a position; times are seconds.</summary>
    public void LockScrollPosition(Vector2 position, float duration, float delay = 0, Action? onComplete = null)
    {
        _glide?.Stop();
        _glide = Tween.To(this, () => ScrollView.NormalizedPosition, MoveTo, position, duration)
            .WithDelay(delay)
            .OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>Brings a slot to the middle of the viewport, as far as the ends allow, and returns that position.</summary>
    public Vector2 ScrollToItem(
        int id, bool anim = false, float duration = 0.3f, float delay = 0, Action? onComplete = null, float offsetX = 0, float offsetY = 0)
    {
        if (id < 0 || id >= SlotCount)
        {
            return Vector2.UnitY;
        }

        var range = RectTransform.Size - Viewport.Size;
        var corner = CentreOfSlot(id) - new Vector2(offsetX, offsetY) - Viewport.Size / 2 + new Vector2(0, RectTransform.Height);
        var position = new Vector2(
            range.X > 0 ? MathX.Clamp01(corner.X / range.X) : 0,
            range.Y > 0 ? MathX.Clamp01(corner.Y / range.Y) : 1);
        if (anim)
        {
            LockScrollPosition(position, duration, delay, onComplete);
        }
        else
        {
            ScrollTo(position.X, position.Y);
        }

        return position;
    }

    private protected abstract Vector2 CentreOfSlot(int id);

    private void MoveTo(Vector2 position)
    {
        ScrollView.StopMovement();
        ScrollView.NormalizedPosition = position;
    }

    private void ScrollUnlessFree(float end, bool checkLock)
    {
        if (!checkLock || IsScrollLocked)
        {
            ScrollTo(end, end);
        }
    }
}
