using Velorin.Game.Online;

namespace Velorin.Game.Gameplay;

// What a judgement does to the counts, the combo, the score and the health. It is the same in every region.
public sealed partial class CMapPlayer
{
    private const int HealthWithoutBleed = 1000;

    private bool _isGameOver;

    public int m_num_Perfect { get; private set; }

    public int m_num_Good { get; private set; }

    public int m_num_Miss { get; private set; }

    /// <summary>From 0 to 1,000,000.</summary>
    public int m_score { get; private set; }

    public int m_combo
    {
        get;
        private set
        {
            field = value;
            if (value > m_combo_peak && (m_combo_peak = value) == TOTAL_NOTES)
            {
                _reference.fullcombo.Enabled = _reference.fullcombo.Node.Active = true;
            }

            _reference.m_combo.setNumbers(value);
        }
    }

    public int m_combo_peak { get; private set; }

    /// <summary>The performance curve: a point for each judgement, in the order in which they were made.</summary>
    /// <summary>What a GOOD is worth in the play's record, against 1 for a PERFECT.</summary>
    public const float GoodWorth = 0.6f;

    public List<ScoreMapUnit> m_scoreMap { get; } = [];

    /// <summary>It lives in the play mode, which carries it through a run. Once at 0 it stays there.</summary>
    public int m_hp
    {
        get => m_mode.Bleed ? m_mode.hp : HealthWithoutBleed;
        private set
        {
            if (!m_mode.Bleed || _isGameOver)
            {
                return;
            }

            m_mode.hp = Math.Clamp(value, 0, m_hp_max);
            _reference.m_hpbar.hp = (float)m_mode.hp / m_hp_max;
            if (value <= 0)
            {
                gameOver();
            }
        }
    }

    public int m_hp_max => (int)(FactorOf(m_mode.HpMultiple) * 10000);

    public float m_heal_multipleP => FactorOf(m_mode.HealMultipleP);

    public float m_heal_multipleG => FactorOf(m_mode.HealMultipleG);

    public float m_damage_multiple => FactorOf(m_mode.damageMultiple);

    /// <summary>920,000 for accuracy, of which a GOOD earns 60%, and 80,000 for the longest combo. Each term is cut by itself.</summary>
    public static int ScoreOf(int perfect, int good, int comboPeak, int notes) =>
        notes == 0 ? 0 : (int)(perfect * 920_000L / notes + comboPeak * 80_000L / notes + good * 552_000L / notes);

    public void pianoPrefect(INote note) => Perfect(note);

    public void pianoGood(INote note) => Good(note);

    public void pianoMiss(INote note) => Miss(note);

    public void padPrefect(INote note) => Perfect(note);

    public void padGood(INote note) => Good(note);

    public void padMiss(INote note) => Miss(note);

    public void mixerPrefect(INote note) => Perfect(note);

    public void mixerGood(INote note) => Good(note);

    public void mixerMiss(INote note) => Miss(note);

    public void gameOver()
    {
        if (isEnded)
        {
            return;
        }

        isEnded = _isGameOver = true;
        setPlaying(false);
        _reference.m_gameOverScreen.Instantiate<CMP_GameOverScreen>(Node).setup();
        ReportToAnalytics(clear: false);
    }

    private static float FactorOf(int bonusPercent) => bonusPercent / 100f + 1;

    private void ReportToAnalytics(bool clear)
    {
        if (m_mapAsset?.songData is { } song && song[m_mapAsset.m_mapID] is { } chart)
        {
            CAnalytics.FreePlayGameOver(song.id, chart.LevelName.ToString(), clear, m_score, Song.Time, m_mode);
        }
    }

    private void Perfect(INote note)
    {
        m_hp += (int)(m_heal_multipleP * 20);
        m_num_Perfect++;
        Tally(note, ENoteHitGrade.PERFECT, 1);
        _reference.m_bgAnim?.notePerfect(note);
    }

    private void Good(INote note)
    {
        m_hp += (int)(m_heal_multipleG * 10);
        m_num_Good++;
        Tally(note, ENoteHitGrade.GOOD, GoodWorth);
        _reference.m_bgAnim?.noteGood(note);
    }

    private void Miss(INote note)
    {
        m_hp -= (int)(m_damage_multiple * 500);
        m_num_Miss++;
        Tally(note, ENoteHitGrade.MISS, 0);
        _reference.m_bgAnim?.noteMiss(note);
    }

    private void Tally(INote note, ENoteHitGrade grade, float worth)
    {
        bool missed = grade == ENoteHitGrade.MISS;
        m_combo = missed ? 0 : m_combo + 1;
        if (m_mode.MapInfos is [var run, ..])
        {
            run.combo = missed ? 0 : run.combo + 1;
        }

        m_score = ScoreOf(m_num_Perfect, m_num_Good, m_combo_peak, TOTAL_NOTES);
        _reference.m_score.setNumbers(m_score);
        foreach (var meter in _reference.GradeMeters)
        {
            meter.setGrade(grade);
        }

        m_scoreMap.Add(new(note.m_noteAsset.m_time, worth));
    }

    private void ResetTally()
    {
        m_num_Perfect = m_num_Good = m_num_Miss = m_score = m_combo_peak = m_combo = 0;
        _reference.m_score.setNumbers(0);
        _reference.m_combo.clear();
        _reference.fullcombo.Node.Active = false;
        m_scoreMap.Clear();
        m_scoreMap.EnsureCapacity(TOTAL_NOTES);
    }

    /// <summary>One judgement: the note's time in bars, and 1 for PERFECT, 0.6 for GOOD or 0 for MISS.</summary>
    public readonly record struct ScoreMapUnit(float time, float value) : IComparable<ScoreMapUnit>
    {
        public int CompareTo(ScoreMapUnit other) => time.CompareTo(other.time);
    }
}
