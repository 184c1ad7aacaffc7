namespace Velorin.Game.Gameplay;

/// <summary>Carries its node from the spawn point onto the judgement line exactly at the note's time, and on to the exit.</summary>
public sealed class CNoteMovement : Component
{
    public Vector3 m_startLoc;
    public Vector3 m_endLoc;
    public Vector3 m_exitLoc;

    /// <summary>Progress per bar.</summary>
    public float m_enterSpeed = 2;
    public float m_exitSpeed = 2;

    /// <summary>The entry curve: 0 is linear, 1 and 2 start slowly and are fast at the line.</summary>
    public int accel;

    /// <summary>0 at the spawn point, 1 on the line.</summary>
    public double enterT;

    /// <summary>0 on the line, 1 at the exit.</summary>
    public float exitT;

    public CMapNoteAsset m_noteAsset { get; set; } = null!;

    public INote m_note { get; set; } = null!;

    public required CObjectPoolObject m_poolObj { get; init; }

    public float m_enteringTime => (float)enterT;

    public float m_exitingTime => exitT;

    public bool exited => exitT == 1;

    public void noteSetTime(double now)
    {
        double ahead = m_noteAsset.m_time - now;
        double overshoot = CMapPlayer.PREFECT_TIME * 0.5;
        if (ahead >= -overshoot)
        {
            enterT = Curve(1 - ahead * m_enterSpeed);
            Node.LocalPosition = Vector3.Lerp(m_startLoc, m_endLoc, (float)enterT);
            return;
        }

        enterT = 1 + overshoot * m_enterSpeed;
        exitT = MathX.Clamp01((float)(-ahead * m_exitSpeed));
        Node.LocalPosition = Vector3.Lerp(Vector3.Lerp(m_startLoc, m_endLoc, (float)enterT), m_exitLoc, exitT);
    }

    /// <summary>Shifts the whole path across the track, and puts the node at its start.</summary>
    public void SetLane(bool alongY, float offset)
    {
        int axis = alongY ? 1 : 0;
        m_startLoc[axis] = m_endLoc[axis] = m_exitLoc[axis] = offset;
        Node.LocalPosition = m_startLoc;
    }

    public void restart() => (enterT, exitT) = (0, 0);

    protected override void OnWake()
    {
        accel = CMapPlayer.g_instance?.m_mode.Accel ?? accel;
        m_poolObj.m_spawnedEvent += restart;
    }

    private double Curve(double progress)
    {
        if (accel is not (1 or 2))
        {
            return progress;
        }

        double eased = 1 - Math.Cos(Math.Clamp(progress, 0, 1) * Math.PI / 2);
        return accel == 1 ? eased : eased * eased;
    }
}
