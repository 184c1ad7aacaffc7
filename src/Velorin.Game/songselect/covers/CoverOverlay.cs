namespace Velorin.Game.SongSelect;

/// <summary>What stands on a cover in one of its locked states, with an icon that explains the lock or lifts it.</summary>
public abstract class CoverOverlay(CSongList.SongType state) : Component
{
    public required CFP_Cover_IconBtn btn { get; init; }

    protected CSongList.SongData songData { get; private set; } = null!;

    protected CFP_Cover cover => Node.GetAbove<CFP_Cover>()!;

    /// <summary>Shows the overlay for its own state and hides it for any other.</summary>
    public void setSongData(CSongList.SongType t, CSongList.SongData data)
    {
        songData = data;
        Node.Active = t == state;
        if (t == state)
        {
            Show();
        }
    }

    protected override void OnWake() => btn.onPressed = OnIconPressed;

    protected virtual void Show()
    {
    }

    protected abstract void OnIconPressed();
}
