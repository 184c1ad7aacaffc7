namespace Velorin.Game.Backgrounds;

/// <summary>Plays the state "combo" at every twentieth note of a combo, and "miss" at a miss.</summary>
public sealed class CBGA_ComboReaction : Component
{
    private const int NotesPerCheer = 20;

    public required CMP_BGAnim bgacontroller;
    public required Animator animator;

    protected override void OnFirstRun()
    {
        bgacontroller.onPerfect += Cheer;
        bgacontroller.onGood += Cheer;
        bgacontroller.onMiss += _ => animator.Play("miss");
    }

    private void Cheer(INote note)
    {
        int combo = CMapPlayer.Instance.m_combo;
        if (combo > 0 && combo % NotesPerCheer == 0)
        {
            animator.Play("combo");
        }
    }
}
