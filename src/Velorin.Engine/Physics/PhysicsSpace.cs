using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Metres = nkast.Aether.Physics2D.Common.Vector2;

namespace Velorin.Engine.Physics;

/// <summary>A 2D world for the bodies at and below its node. Disabling it freezes them all.</summary>
public sealed class PhysicsSpace : Component
{
    private readonly List<(Body2D First, Body2D Second)> _contacts = [];
    private double _unstepped;

    public PhysicsSpace() => World.ContactManager.BeginContact = Record;

    /// <summary>Choose it so that bodies measure about a metre: none moves faster than 100 metres a second.</summary>
    public float UnitsPerMetre { get; init; } = 1;

    /// <summary>Units a second squared.</summary>
    public Vector2 Gravity { get; set; }

    internal World World { get; } = new(Metres.Zero);

    internal List<Body2D> Bodies { get; } = [];

    internal Metres ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    internal Vector2 ToUnits(Metres metres) => new Vector2(metres.X, metres.Y) * UnitsPerMetre;

    protected override void OnFixedStep()
    {
        foreach (var body in Bodies)
        {
            body.BeforeStep();
        }

        World.Gravity = ToMetres(Gravity);
        World.Step(Clock.FixedStep);
        _unstepped -= Clock.FixedStep;

        // Handlers may add and remove bodies, which the world forbids during its step.
        foreach (var contact in _contacts)
        {
            Log.Guard(contact, static contact => contact.First.Meet(contact.Second));
            Log.Guard(contact, static contact => contact.Second.Meet(contact.First));
        }

        _contacts.Clear();
    }

    protected override void OnUpdate()
    {
        // Steps and frames do not line up, so nodes are shown between their last two steps.
        _unstepped = Math.Clamp(_unstepped + Clock.Delta, 0, Clock.FixedStep);
        foreach (var body in Bodies)
        {
            body.MoveNode((float)_unstepped / Clock.FixedStep);
        }
    }

    private bool Record(Contact contact)
    {
        _contacts.Add(((Body2D)contact.FixtureA.Body.Tag, (Body2D)contact.FixtureB.Body.Tag));
        return true;
    }
}
