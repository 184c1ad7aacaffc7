namespace Velorin.Game.Gameplay;

/// <summary>
/// Teaches while the tutorial plays itself. Each lesson's card stands in the field during the quiet bars before its notes and
/// its hint stays below the line afterwards, while the keys light up as a player would press them.
/// </summary>
public sealed class TutorialGuide(TutorialGuide.Lesson[] lessons) : Component
{
    private const float FadeBars = 0.15f;
    private const float PressAheadBars = 0.015f;

    protected override void OnUpdate()
    {
        if (CMapPlayer.g_instance is not { } player)
        {
            return;
        }

        float bar = (float)player.barTime;
        foreach (var (card, hint, from, notesFrom, until) in lessons)
        {
            card.Opacity = Presence(bar, from, notesFrom);
            card.Scale = 0.92f + 0.08f * Ease.OutCubic.At(card.Opacity);
            hint?.Opacity = Presence(bar, notesFrom, until);
        }

        PressKeys(player._reference.m_regionPiano, bar);
        PressKeys(player._reference.m_regionLeft, bar);
        PressKeys(player._reference.m_regionRight, bar);
    }

    private static float Presence(float bar, float from, float to) => MathX.Clamp01(Math.Min(bar - from, to - bar) / FadeBars);

    private static void PressKeys(CMP_NoteRegion? region, float bar)
    {
        for (int i = 0; i < region?.LiveNotes.Count; i++)
        {
            var note = region.LiveNotes[i].m_noteAsset;
            if (note.m_time - bar < PressAheadBars)
            {
                region.Node.Require<LaneLights>().Press((int)(note.m_position + note.m_width / 2));
            }
        }
    }

    /// <summary>The card shows from bar <paramref name="From"/> to <paramref name="NotesFrom"/>, and then the hint.</summary>
    public sealed record Lesson(Node Card, Node? Hint, float From, float NotesFrom, float Until);
}
