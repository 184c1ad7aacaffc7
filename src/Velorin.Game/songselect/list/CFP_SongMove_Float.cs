namespace Velorin.Game.SongSelect;

/// <summary>Moves the covers: they follow the finger, coast from song to song after a fling and settle on one.</summary>
public sealed partial class CFP_SongMove_Float : Component
{
    /// <summary>The cover's travel from one song to the next.</summary>
    public const float SongStep = 1180;

    private const float ScreenHeight = 1080;

    // Speeds are in units a second, rates in shares a second.
    private const float _speedDrag = 5000;
    private const float _slowSpeed = 1000;
    private const float _maxSpeed = 5000;
    private const float _slowingConstantDef = 10;

    /// <summary>False keeps the list on screen after the cover has come to rest.</summary>
    public bool m_songListDisappearWhenStationary = true;

    private float _speed;
    private float _slowingConstant;
    private bool _noPhysics;
    private bool _songChanged;
    private bool goToIndexAnim;
    private int goToIndex;
    private Routine? _settling;

    public required CFP_SongList _list { get; init; }

    /// <summary>The three covers; its y is 0 at rest.</summary>
    public required Node m_cover { get; init; }

    /// <summary>The hint that goes once the player has scrolled.</summary>
    public required Node tutorial { get; init; }

    private static CFreePlaySceneMgr _mgr => CFreePlaySceneMgr.Instance;

    /// <summary>Runs through the songs up to that entry.</summary>
    public void GoTo(int index) => (goToIndex, goToIndexAnim) = (_mgr.ClampToPage(index), true);

    /// <summary>The cover has come to rest on another song: the list goes, and the preview starts.</summary>
    public void OnSongChoosed()
    {
        _settling?.Stop();
        _settling = Run(Settle());
    }

    protected override void OnUpdate()
    {
        if (!_mgr.m_setupEnd)
        {
            return;
        }

        if (_mgr.m_actionBlock)
        {
            // Nothing may change the song under an action; the cover only returns to its place.
            (_speed, _noPhysics, goToIndexAnim) = (0, false, false);
        }
        else
        {
            FollowWheel();
            Steer();
            StopAtEnds();
            StepOver();
        }

        if (!_noPhysics)
        {
            Move();
        }

        _list.setSongNumber(_mgr.m_songCounter, m_cover.Y / ScreenHeight);
    }

    private static int Sign(float value) => value < 0 ? -1 : 1;

    private void Steer()
    {
        if (goToIndexAnim)
        {
            int distance = goToIndex - _mgr.m_songCounter;
            _speed = Sign(distance) * (10000 * MathF.Sqrt(Math.Abs(distance)) + 300);
            goToIndexAnim = distance != 0;
        }
    }

    private void StopAtEnds()
    {
        if ((m_cover.Y > 0 && _mgr.m_songCounter >= _mgr.m_songs.Count - 1) || (m_cover.Y < 0 && _mgr.m_songCounter == 0))
        {
            m_cover.Y = _speed = 0;
        }
    }

    private void StepOver()
    {
        if (MathF.Abs(m_cover.Y) <= SongStep / 2)
        {
            return;
        }

        int direction = Sign(m_cover.Y);
        m_cover.Y -= direction * SongStep;
        _mgr.setSong(_mgr.m_songCounter + direction);
        _songChanged = true;
        _settling?.Stop();
        _list.setVisible(true, effect: false, showValue: false);
        tutorial.Active = false;
        _mgr.Companion?.setGUIVisible(false, true, 5);
        _mgr.StopPreview();

        // The last stretch of a jump is eased, however fast it was run.
        Steer();
    }

    private void Move()
    {
        if (!goToIndexAnim)
        {
            _speed = Math.Clamp(_speed, -_maxSpeed, _maxSpeed);
        }

        float pace = MathF.Abs(_speed);
        if (pace < _slowSpeed && (Sign(m_cover.Y) != Sign(_speed) || pace < 10))
        {
            Approach();
        }
        else
        {
            Coast();
        }
    }

    private void Approach()
    {
        _speed = 0;
        _slowingConstant = MathF.Max(_slowingConstant, 5);
        float step = m_cover.Y * MathX.Clamp01(_slowingConstant * Clock.Delta);
        m_cover.Y -= step;
        if (_songChanged && MathF.Abs(step) < 0.5f)
        {
            _songChanged = false;
            m_cover.Y = 0;
            OnSongChoosed();
        }
    }

    private void Coast()
    {
        _speed = MathX.MoveTowards(_speed, 0, _speedDrag * Clock.Delta);

        // At most one song a frame, as only one is stepped over.
        m_cover.Y += Math.Clamp(_speed * Clock.Delta, -SongStep, SongStep);
        if (MathF.Abs(_speed) <= _slowSpeed && m_cover.Y != 0)
        {
            // It goes on to settle at the rate it arrived with.
            _slowingConstant = 2 * MathF.Abs(_speed / m_cover.Y);
        }
    }

    private Steps Settle()
    {
        yield return Wait.Seconds(0.5f);
        if (m_songListDisappearWhenStationary)
        {
            _list.setVisible(false, effect: true, showValue: false);
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.For(_mgr.SwapPreview());
    }
}
