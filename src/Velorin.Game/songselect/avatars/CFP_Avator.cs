namespace Velorin.Game.SongSelect;

/// <summary>
/// The avatar companion of song selection, in the screen's units: it can be dragged, thrown against the screen's edges and tapped
/// to open its bubble. It also checks and stores the chosen avatar and parts, and hands them to the picture and the avatar page.
/// </summary>
public sealed partial class CFP_Avator : CSingleton<CFP_Avator>, IFreePlayLoadEnded, ICompanion, IPointerHandler
{
    public const float HalfWidth = 960;
    public const float HalfHeight = 540;

    /// <summary>Units a second above which the avatar counts as flying.</summary>
    public const float MovingSpeed = 1000;

    /// <summary>Nearer than every other widget while the bubble is open.</summary>
    public const float OpenDepth = -3000;

    public const float TapSeconds = 0.2f;
    public const float TapDistance = 15;

    private const int SavedEveryFrames = 10;
    private const int KeptSamples = 3;

    public required CFP_AvatorFrame frame;
    public required Body2D m_rigidbody;
    public required Collider m_collider;
    public required CFP_AvatorPage avatorPage;
    public required CFP_AvatorView AvatorView;

    /// <summary>The draw order of the companion and its bubble while the bubble is open.</summary>
    public int OpenOrder;

    public readonly List<Vector2> _speedBuffer = [];
    public float _lastDragTime;
    public Vector3 startPos;
    public Vector3 _mouseDownPos;
    public float _mouseDowntime;
    public Vector3 _mousePos;
    public bool _visible;

    private bool _isHeld;

    /// <summary>Units a second.</summary>
    public float Speed => m_rigidbody.Velocity.Length();

    Node ICompanion.Node => Node;

    Node ICompanion.Picture => AvatorView.Node;

    private static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    private static float Now => (float)Clock.Time;

    public void setGUIVisible(bool vis, bool fade, float speed)
    {
        if (vis == _visible)
        {
            return;
        }

        _visible = vis;
        Setting.AvatorOpen = vis;
        if (vis)
        {
            m_rigidbody.Kind = BodyKind.Kinematic;
            Node.Z = OpenDepth;
            Node.Order = frame.Node.Order = OpenOrder;
            frame.showPlayerContent(fade, speed);
        }
        else
        {
            m_rigidbody.Kind = BodyKind.Dynamic;
            Node.Z = 0;
            Node.Order = frame.Node.Order = 0;
            frame.showPlayerContent(fade, -speed);
        }
    }

    public void FreePlayLoadEnded()
    {
        m_collider.Enabled = true;
        Node.LocalPosition = startPos;
        var player = CGlobalMgr.SaveMgr.saveData.PlayerInfo;
        setAvator(player.AvatorID, player.AvatorTitlePartsID, player.AvatorBackgroundPartsID, player.AvatorFrontPartsID);
    }

    void IPointerHandler.OnPointerDown()
    {
        // Nothing starts while a play is starting or the scene is being left.
        if (!m_collider.Enabled || CFreePlaySceneMgr.g_instance is { AcceptsInput: false })
        {
            return;
        }

        _mousePos = TouchPoint();
        m_rigidbody.Sleep();
        _speedBuffer.Clear();
        _lastDragTime = _mouseDowntime = Now;
        _mouseDownPos = _mousePos;
        _isHeld = true;
    }

    void IPointerHandler.OnPointerHeld()
    {
        if (!_isHeld)
        {
            return;
        }

        var p = TouchPoint();
        AddSample(p);
        Node.LocalPosition += p - _mousePos;
        (_mousePos, _lastDragTime) = (p, Now);
        if (Now - _mouseDowntime > TapSeconds || Vector3.Distance(p, _mouseDownPos) > TapDistance)
        {
            setGUIVisible(false, true, 5);
        }
    }

    void IPointerHandler.OnPointerUp()
    {
        if (!_isHeld)
        {
            return;
        }

        _isHeld = false;
        var p = TouchPoint();
        if (Now - _mouseDowntime <= TapSeconds && Vector3.Distance(p, _mouseDownPos) < TapDistance)
        {
            setGUIVisible(!_visible, true, 2.5f);
        }
        else
        {
            setGUIVisible(false, true, 5);
            m_rigidbody.Wake();
            AddSample(p);
            while (_speedBuffer.Count >= KeptSamples + 1)
            {
                _speedBuffer.RemoveAt(0);
            }

            m_rigidbody.Velocity = _speedBuffer.Count > 0 ? _speedBuffer.Aggregate(Vector2.Zero, (sum, v) => sum + v) / _speedBuffer.Count : default;
        }

        if (Speed > MovingSpeed)
        {
            AvatorView.Avator?.OnMove();
        }
    }

    protected override void OnWake()
    {
        _visible = true;
        bool open = Setting.AvatorOpen;
        setGUIVisible(false, false, 1);
        m_collider.Enabled = false;
        Node.LocalPosition = new(Setting.AvatorX, Setting.AvatorY, 0);
        setGUIVisible(open, true, 1);
        startPos = Node.LocalPosition;
        m_rigidbody.Collided += _ => AvatorView.Avator?.OnCollision();
    }

    protected override void OnUpdate()
    {
        var position = Node.LocalPosition;
        var clamped = position with { X = Math.Clamp(position.X, -HalfWidth, HalfWidth), Y = Math.Clamp(position.Y, -HalfHeight, HalfHeight) };
        if (clamped != position)
        {
            Node.LocalPosition = clamped;
        }

        if (Clock.Frame % SavedEveryFrames == 0)
        {
            (Setting.AvatorX, Setting.AvatorY) = (clamped.X, clamped.Y);
        }

        if (Speed < MovingSpeed)
        {
            AvatorView.Avator?.OnStop();
        }
    }

    // A sample in the frame of the one before has no elapsed time and says nothing of the speed.
    private void AddSample(Vector3 p)
    {
        float elapsed = Now - _lastDragTime;
        if (elapsed > 0)
        {
            _speedBuffer.Add((p - _mousePos).XY() / elapsed);
        }

        while (_speedBuffer.Count > KeptSamples)
        {
            _speedBuffer.RemoveAt(0);
        }
    }

    // On the screen's plane, so that a drag never changes the depth that the bubble gives.
    private Vector3 TouchPoint() => Node.Parent!.ToWorld(new(Pointer.PositionIn(Node.Parent!), 0)) with { Z = 0 };
}
