namespace Velorin.Game.Backgrounds;

/// <summary>Scenery that passes more slowly than the road, and repeats.</summary>
internal sealed class Parallax(float pace, float period) : Component
{
    // The camera moves in the late update.
    protected override void OnLayout()
    {
        float x = Zilo_TAVIK_Camera.Instance.Node.X;
        Node.X = x - MathX.Repeat(x * pace, period);
    }
}
