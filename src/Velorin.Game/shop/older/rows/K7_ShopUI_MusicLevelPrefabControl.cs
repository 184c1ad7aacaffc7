/*
 * Draws a marker from state and lockState, which the row's K7_ShopUI_MusicLevelController sets.
 * Both are read again each frame, so setting them is enough.
 */
namespace Velorin.Game.Shop;

/// <summary>One difficulty marker of a track row, which shows its state in every frame.</summary>
public sealed class K7_ShopUI_MusicLevelPrefabControl : Component
{
    public State state;
    public LockState lockState;
    public required SpriteRenderer BGWhite, arrow, lockIcon;
    public required Label levelText;

    public enum State
    {
        NotExist = 0,
        Passed = 1,
        Current = 2,
        NotPassed = 3,
    }

    public enum LockState
    {
        NotLocked = 0,
        Locked = 1,
    }

    protected override void OnUpdate()
    {
        // The lock is cleared, not just hidden, so it does not come back when the state changes
        // later.
        if (state is State.NotExist or State.Passed)
        {
            lockState = LockState.NotLocked;
        }

        lockIcon.Enabled = lockState == LockState.Locked;
        if (Enum.IsDefined(state))
        {
            BGWhite.Enabled = state == State.Current;
            levelText.Enabled = state != State.NotExist;
            // A locked current level keeps its white background, but its text and arrow drop to
            // half alpha.
            arrow.Color = levelText.Color = Color.White.WithAlpha(state == State.NotPassed || lockIcon.Enabled ? 0.5f : 1);
        }
    }
}
