/*
 * Shows how far the player is with one difficulty, and forwards presses to a replaceable callback.
 */
namespace Velorin.Game.Shop;

/// <summary>The chip of one difficulty in a track entry.</summary>
public sealed class CShop_Page_TrackLevelName : Component
{
    public required SpriteRenderer LockImage, BaseColorImage, ArrowImage;
    public required Label LevelNameText;

    private Action? callback;

    public enum State
    {
        NotExist = 0,
        Passed = 1,
        Current = 2,
        NotPassed = 3,
    }

    public void OnClick(Action action) => callback = action;

    public void UI_OnClick() => callback?.Invoke();

    public void SetState(State state, bool locked)
    {
        LockImage.Node.Active = locked;
        // An undefined state changes only the lock and keeps the previous look.
        if (Enum.IsDefined(state))
        {
            BaseColorImage.Node.Active = state == State.Current;
            LevelNameText.Node.Active = state != State.NotExist;
            // A passed chip stays bright even when locked; a current one dims to 0.5 if locked.
            ArrowImage.Alpha = LevelNameText.Alpha = state == State.Passed || (state == State.Current && !locked) ? 1 : 0.5f;
        }
    }
}
