using nkast.Aether.Physics2D.Dynamics;

namespace Velorin.Engine.Physics;

/// <summary>
/// A circle, a box or a mere point in the nearest <see cref="PhysicsSpace"/> above. Sizes are world units whatever the node's
/// scale, and contacts never turn it. It is out of the world while it is not running.
/// </summary>
public sealed class Body2D : Component
{
    private PhysicsSpace _space = null!;
    private Body? _body;
    private Vector2 _velocity;
    private Vector2 _beforeStep;
    private Vector3 _shownAt;

    /// <summary>A solid body has hit another; the velocity is already that of the rebound.</summary>
    public event Action<Body2D>? Collided;

    /// <summary>Two bodies have begun to overlap and at least one is a trigger. Both are told.</summary>
    public event Action<Body2D>? TriggerEntered;

    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            _body?.BodyType = EngineType;
            if (value == BodyKind.Kinematic)
            {
                Velocity = default;
            }
        }
    }

    public float Radius { get; init; }

    public Vector2 BoxSize { get; init; }

    /// <summary>From the node to the middle of the shape.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The share of speed kept in a bounce; of two bodies the greater counts.</summary>
    public float Bounciness { get; init; }

    /// <summary>The share of its speed that the body loses in a second, roughly.</summary>
    public float Drag { get; init; }

    /// <summary>Units a second. Setting it wakes the body.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? _velocity : _space.ToUnits(_body.LinearVelocity);
        set
        {
            _velocity = value;
            _body?.LinearVelocity = _space.ToMetres(value);
            IsAsleep &= value == default;
        }
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    public bool IsAsleep { get; private set; }

    private bool IsFree => Kind == BodyKind.Dynamic && !IsAsleep;

    // The library finds a contact only where one of the two is dynamic, so triggers always are.
    private BodyType EngineType => Kind == BodyKind.Dynamic || IsTrigger ? BodyType.Dynamic : BodyType.Kinematic;

    /// <summary>Stops the body, and keeps gravity off it until it is woken or given a velocity.</summary>
    public void Sleep()
    {
        (Velocity, AngularVelocity) = (default, 0);
        IsAsleep = true;
    }

    public void Wake() => IsAsleep = false;

    internal void BeforeStep()
    {
        if (Node.WorldPosition != _shownAt)
        {
            _shownAt = Node.WorldPosition;
            _body!.Position = _space.ToMetres(_shownAt.XY());
            _body.Awake = true;
        }

        _beforeStep = _space.ToUnits(_body!.Position);
        _body.IgnoreGravity = !IsFree;
        if (IsFree)
        {
            _body.Awake = true;
        }
        else
        {
            _body.LinearVelocity = default;
        }
    }

    internal void MoveNode(float shareOfStep)
    {
        if (!IsFree || Node.WorldPosition != _shownAt)
        {
            return;
        }

        Node.WorldPosition = new(Vector2.Lerp(_beforeStep, _space.ToUnits(_body!.Position), shareOfStep), _shownAt.Z);
        _shownAt = Node.WorldPosition;
        if (AngularVelocity != 0)
        {
            Node.Angle += AngularVelocity * Clock.Delta;
        }
    }

    internal void Meet(Body2D other)
    {
        if (IsRunning)
        {
            (IsTrigger || other.IsTrigger ? TriggerEntered : Collided)?.Invoke(other);
        }
    }

    protected override void OnEnable()
    {
        _space = Node.GetAbove<PhysicsSpace>() ?? throw new InvalidOperationException($"{Node} is in no physics space.");
        _shownAt = Node.WorldPosition;
        _beforeStep = _shownAt.XY();
        _body = _space.World.CreateBody(_space.ToMetres(_beforeStep), 0, EngineType);
        (_body.Tag, _body.FixedRotation, _body.LinearDamping) = (this, true, Drag);
        _body.LinearVelocity = _space.ToMetres(_velocity);
        if (CreateShape(_body) is { } shape)
        {
            (shape.IsSensor, shape.Restitution, shape.Friction) = (IsTrigger, Bounciness, 0);
        }

        _space.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        if (_body is not null)
        {
            _velocity = Velocity;
            _space.World.Remove(_body);
            _space.Bodies.Remove(this);
            _body = null;
        }
    }

    private Fixture? CreateShape(Body body)
    {
        var (box, offset) = (_space.ToMetres(BoxSize), _space.ToMetres(Offset));
        return Radius > 0 ? body.CreateCircle(Radius / _space.UnitsPerMetre, density: 1, offset)
            : BoxSize != default ? body.CreateRectangle(box.X, box.Y, density: 1, offset)
            : null;
    }
}
