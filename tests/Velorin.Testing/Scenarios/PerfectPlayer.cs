namespace Velorin.Testing;

/// <summary>A player with perfect timing, who reads the chart beforehand and touches nothing but the keys.</summary>
public sealed class PerfectPlayer
{
    // A press that was a hair early could be refused for coming in the same frame as a late one.
    private const double LatenessBars = 1e-4;

    private readonly CMapPlayer _play = CMapPlayer.Instance;
    private readonly Queue<Stroke> _strokes;
    private readonly List<Stroke> _held = new(16);

    public PerfectPlayer()
    {
        var (chart, mirror) = (_play.m_mapAsset!, _play.m_mode.Mirror);
        var (left, right) = (EMapPlayRegionSide.LEFT, EMapPlayRegionSide.RIGHT);
        IEnumerable<Stroke> strokes =
        [
            .. Read(chart.m_notes, EMapPlayRegionSide.CENTER, flipped: mirror),
            .. chart.m_leftRegion == EMapPlayRegionType.NONE ? [] : Read(chart.m_notesLeft, mirror ? right : left, flipped: false),
            .. chart.m_rightRegion == EMapPlayRegionType.NONE ? [] : Read(chart.m_notesRight, mirror ? left : right, flipped: false),
        ];
        _strokes = new(strokes.Where(stroke => stroke.Down > _play.barTime).OrderBy(stroke => stroke.Down));
    }

    /// <summary>Presses and releases all that falls due in the coming frame, which lasts <paramref name="seconds"/>.</summary>
    public void BeforeFrame(double seconds)
    {
        if (!_play.m_isPlaying)
        {
            return;
        }

        double bar = _play.barTime + seconds / 60 * _play.m_mapAsset!.m_barPerMin - LatenessBars;
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Up <= bar)
            {
                InputFeed.Key(_held[i].Key, down: false);
                _held.RemoveAt(i);
            }
        }

        while (_strokes.TryPeek(out var stroke) && stroke.Down <= bar)
        {
            InputFeed.Key(stroke.Key, down: true);
            _held.Add(_strokes.Dequeue());
        }
    }

    /// <summary>Lifts every key that is down, as a player who walks away from a play does.</summary>
    public void LetGo()
    {
        _held.ForEach(stroke => InputFeed.Key(stroke.Key, down: false));
        _held.Clear();
    }

    private static IEnumerable<Stroke> Read(CMapNoteListAsset list, EMapPlayRegionSide side, bool flipped)
    {
        var keys = PlayKeys.Current.Of(side);
        foreach (var note in list.m_notes.Where(note => note.m_type is EMapNoteType.NORMAL or EMapNoteType.CHAIN or EMapNoteType.HOLD))
        {
            int lane = Math.Clamp((int)(note.m_position + note.m_width / 2), 0, keys.Length - 1);
            var end = note.m_type == EMapNoteType.HOLD ? note.m_subNote! : note;
            yield return new(keys[flipped ? keys.Length - 1 - lane : lane], note.m_time, end.m_time);
        }
    }

    /// <summary>A key and the bars at which it goes down and up.</summary>
    private readonly record struct Stroke(KeyCode Key, double Down, double Up);
}
