namespace Velorin.Testing;

// What a player does. It all goes through the same feed as a window's events. Positions are screen pixels.
public partial class EngineRig
{
    /// <summary>A place in the 1920 x 1080 units of a screen, as a screen position.</summary>
    public static Vector2 Units(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);

    /// <summary>Where a press would reach the target now; null while it is hidden, covered or disabled.</summary>
    public Vector2? Reach(string target) => All(target).Where(IsVisible).Select(Reach).FirstOrDefault(position => position is not null);

    /// <summary>Waits until the target can be pressed and has come to rest, and returns where it is.</summary>
    public Vector2 WaitToReach(string target, double seconds = 30)
    {
        Vector2? before = null, now = null;
        Until(
            () =>
            {
                (before, now) = (now, Reach(target));
                return now is { } here && before is { } there && Vector2.Distance(here, there) < 3;
            },
            seconds,
            $"\"{target}\" to be pressable");
        return now!.Value;
    }

    /// <summary>Clicks the target as soon as it can be pressed.</summary>
    public void Tap(string target, double seconds = 30) => TapAt(WaitToReach(target, seconds));

    /// <summary>Clicks that node as soon as it can be pressed and has come to rest.</summary>
    public void Tap(Node node, double seconds = 30)
    {
        Vector2? before = null, now = null;
        Until(() => ((before, now) = (now, IsShown(node) ? Reach(node) : null)) is (Vector2 there, Vector2 here) && Vector2.Distance(here, there) < 3, seconds, $"\"{node.Name}\" to be pressable");
        TapAt(now!.Value);
    }

    public void TapAt(Vector2 position)
    {
        MouseDown(position);
        MouseUp(position);
    }

    public void MouseDown(Vector2 position)
    {
        InputFeed.FingerDown(InputFeed.Mouse, position);
        Frames();
    }

    public void MouseMove(Vector2 position)
    {
        InputFeed.FingerMove(InputFeed.Mouse, position);
        Frames();
    }

    public void MouseUp(Vector2 position)
    {
        InputFeed.FingerUp(InputFeed.Mouse, position);
        Frames();
    }

    /// <summary>Drags at an even speed, and lets go after resting for <paramref name="rest"/> seconds: at once for a fling.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3, double rest = 0)
    {
        MouseDown(from);
        int steps = Math.Max(1, (int)(seconds * (FrameRate ?? App.TargetFrameRate)));
        for (int step = 1; step <= steps; step++)
        {
            MouseMove(Vector2.Lerp(from, to, (float)step / steps));
        }

        Seconds(rest);
        MouseUp(to);
    }

    /// <summary>Positive notches scroll up.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        InputFeed.FingerMove(InputFeed.Mouse, position);
        InputFeed.Wheel(notches);
        Frames();
    }

    /// <summary>Presses and releases a key. For exact timing, call <see cref="InputFeed.Key"/> between steps.</summary>
    public void Press(KeyCode key)
    {
        InputFeed.Key(key, down: true);
        Frames();
        InputFeed.Key(key, down: false);
        Frames();
    }

    public void Back() => Press(KeyCode.Escape);

    public void Type(string text)
    {
        InputFeed.Text(text);
        Frames();
    }

    private protected static Vector2? Reach(Node node)
    {
        var collider = LiveTree(node).Select(each => each.Get<Collider>()).FirstOrDefault(each => each is { IsRunning: true });
        var position = collider is not null
            ? ScreenPositionOf(collider.Node, collider.Bounds.Center)
            : ScreenPositionOf(node, node.Get<Label>()?.Bounds.Center ?? default);
        return position is { } at && Collider.At(at)?.Node is { } hit && (hit.IsWithin(node) || node.IsWithin(hit))
            && hit.Get<CUI_Button>()?.enable != false && hit.Get<Button>()?.Interactable != false
            ? position
            : null;
    }
}
