/*
 * Draws the time left until a deadline that the subclass supplies. Enabling the component, every
 * fifth frame and a direct call to set all lead to Draw, which a subclass can extend.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Hours, minutes and seconds between blinking colons, redrawn every fifth frame. It stops at zero.</summary>
public abstract class Countdown : Component
{
    public required Label h { get; init; }

    public required Label m { get; init; }

    public required Label s { get; init; }

    public required Node Colons { get; init; }

    /// <summary>In local-time ticks.</summary>
    protected abstract long Deadline { get; }

    public void set() => Draw(new TimeSpan(Math.Max(Deadline - Clock.LocalNow.Ticks, 0)));

    protected override void OnEnable() => set();

    protected override void OnUpdate()
    {
        if (Clock.Frame % 5 == 0)
        {
            set();
        }
    }

    protected virtual void Draw(TimeSpan left)
    {
        // Hours leaves out whole days: 26 hours left show as 02.
        h.SetNumber(left.Hours, "00");
        m.SetNumber(left.Minutes, "00");
        s.SetNumber(left.Seconds, "00");
        // Hidden at 12.3 seconds left, visible at 12.7, and steadily visible at zero.
        Colons.Opacity = left > TimeSpan.Zero && left.Milliseconds < 500 ? 0 : 1;
    }
}
