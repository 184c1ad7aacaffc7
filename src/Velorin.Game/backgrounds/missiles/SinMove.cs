namespace Velorin.Game.Backgrounds.BGAMissiles;

/// <summary>Bobs its node above the rest line; it also marks what missiles can hit.</summary>
public sealed class SinMove : Component
{
    public float amplty = 1;

    /// <summary>Radians a second.</summary>
    public float feq = 1;
    public float offset;
    public bool shouldUpdate = true;

    private float timePassed;

    protected override void OnUpdate()
    {
        timePassed += shouldUpdate ? Clock.Delta : 0;
        Node.Y = Math.Abs(amplty * MathF.Sin(timePassed * feq + offset));
    }
}
