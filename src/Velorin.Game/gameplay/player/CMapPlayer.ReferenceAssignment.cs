namespace Velorin.Game.Gameplay;

public sealed partial class CMapPlayer
{
    /// <summary>The objects of the play scene that the controller works.</summary>
    public sealed class ReferenceAssignment
    {
        public required CMP_NoteRegion m_regionPiano;

        /// <summary>Built for each chart, as is <see cref="m_regionRight"/>; null when that side is empty.</summary>
        public CMP_NoteRegion? m_regionLeft;
        public CMP_NoteRegion? m_regionRight;

        /// <summary>The marks to the left and the right of <see cref="m_gradeWord"/>.</summary>
        public required CMP_GradeMeter m_grade1;
        public required CMP_GradeMeter m_grade2;
        public required CMP_GradeMeter m_gradeWord;
        public required CMP_ScoreMeter m_score;
        public required CMP_ComboMeter m_combo;

        /// <summary>The driver of the chart's background, until the play has ended.</summary>
        public CMP_BGAnim? m_bgAnim;
        public required Template m_prefabPad;
        public required Template m_prefabMixer;

        /// <summary>Pulses with the bar.</summary>
        public required SpriteRenderer m_flick;
        public required CMP_TimeLine m_timeLine;
        public required Template m_gameOverScreen;
        public required Template m_resultScreen;

        /// <summary>The holders of the three regions.</summary>
        public required Node m_center;
        public required Node m_left;
        public required Node m_right;
        public required CMP_RegionSystem m_system;
        public CMP_PianoUnderInfo? m_songInfo;
        public required CMP_HPBar m_hpbar;
        public required AudioSource m_audioSource;
        public required SpriteRenderer m_background;

        /// <summary>Dims a background that draws itself, so that the notes read first.</summary>
        public SpriteRenderer? m_backgroundVeil;
        public required Animator fullcombo;

        /// <summary>Holds <see cref="StartAnimation"/> and <see cref="EndAnimation"/>.</summary>
        public required ClipPlayer m_animation;

        public CMP_GradeMeter[] GradeMeters => field ??= [m_grade1, m_grade2, m_gradeWord];
    }
}
