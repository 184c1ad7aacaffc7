namespace Velorin.Game.Backgrounds.BGAMissiles;

/// <summary>Spins its node, by degrees a second.</summary>
public sealed class RotateZ : Component
{
    public float speed = 1;
    public bool shouldUpdate = true;

    protected override void OnUpdate()
    {
        if (shouldUpdate)
        {
            Node.Angle += speed * Clock.Delta;
        }
    }
}
