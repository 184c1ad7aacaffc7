/*
 * Animates a tab between selected and unselected, and passes its click to the callback it was
 * given. A click does not change the look by itself; the owner does that through SetSelected.
 */
namespace Velorin.Game.Shop;

/// <summary>One tab: its two looks cross-fade as they slide together between two places.</summary>
public sealed class CShop_TabButton : Component
{
    public const float SwitchSeconds = 0.2f;

    public required Node On, Off;
    public Vector2 OnPosition, OffPosition;

    private Action? action;

    public bool isSelected { get; private set; }

    public void OnSelected(Action callback) => action = callback;

    public void UI_Selected() => action?.Invoke();

    public void SetSelected(bool selected)
    {
        // The tab bar calls this on all its buttons at a switch, so an unchanged one must not
        // restart its motion.
        if (selected != isSelected)
        {
            isSelected = selected;
            Pose(new Motion(SwitchSeconds));
        }
    }

    protected override void OnFirstRun() => Pose(Motion.Instant);

    private void Pose(Motion motion)
    {
        motion.Place(On, isSelected ? OnPosition : OffPosition, opacity: isSelected ? 1 : 0);
        motion.Place(Off, isSelected ? OnPosition : OffPosition, opacity: isSelected ? 0 : 1);
    }
}
