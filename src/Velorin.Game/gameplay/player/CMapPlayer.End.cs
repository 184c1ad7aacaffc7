namespace Velorin.Game.Gameplay;

// What follows the last note.
public sealed partial class CMapPlayer
{
    public Steps endGameCoroutine(bool playendGameAnim)
    {
        // The tutorial and the calibration leave by themselves: they destroy this controller, and this routine with it.
        yield return Wait.NextFrame;
        yield return Wait.For(ClearPlayScreen(playendGameAnim));
        BackToSongSelection();
    }

    /// <summary>Takes the field and the meters off the screen. The background stays.</summary>
    private Steps ClearPlayScreen(bool animate)
    {
        if (animate)
        {
            _reference.m_animation.Play(EndAnimation);
            _reference.m_score.fadeOut();
            _reference.m_combo.fadeOut();
            yield return Wait.Seconds(0.5);
        }

        _reference.m_score.Node.Active = _reference.m_combo.Node.Active = false;
        foreach (var meter in _reference.GradeMeters)
        {
            meter.Node.Active = false;
        }

        yield return Wait.NextFrame;
    }
}
