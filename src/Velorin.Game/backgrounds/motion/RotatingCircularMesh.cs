/*
 * Creates the copies in OnFirstRun, then sets each one's place, turn and scale anew in each frame
 * from its phase in turns. The phase is the copy's share of the circle plus the turns made so far.
 * Changes to count after the first run have no effect.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Copies of a template that circle clockwise at a distance of one unit, each keeping its attitude to the centre.</summary>
public sealed class RotatingCircularMesh : Component
{
    private const float twoPI = MathF.Tau;

    public required Template spawnObject;
    public int count = 12;

    /// <summary>Turns a second.</summary>
    public float positionUpdateSpeed = 0.15f;
    public Vector3 scale = Vector3.One;

    private Node[] _copies = [];
    private float currentTime;

    /// <summary>
    /// 0 turns is the top, (0, 1), and 0.25 the right, (1, 0).
    /// </summary>
    public static Vector3 calculateCircularPosition(float turns) => new(MathF.Sin(twoPI * turns), MathF.Cos(twoPI * turns), 0);

    public static Quaternion calculateCircularRotation(float turns) => MathX.Euler(new(0, 0, -Math.Abs(360 * turns)));

    protected override void OnFirstRun()
    {
        _copies = [.. Enumerable.Range(0, count).Select(_ => spawnObject.Instantiate(Node))];
        Array.ForEach(_copies, copy => copy.Layer = Node.Layer);
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < _copies.Length; i++)
        {
            // The cast prevents whole division: copy 3 of 12 starts at 0.25.
            float phase = (float)i / _copies.Length + currentTime * positionUpdateSpeed;
            _copies[i].LocalPosition = calculateCircularPosition(phase);
            _copies[i].LocalRotation = calculateCircularRotation(phase);
            _copies[i].LocalScale = scale;
        }

        currentTime += Clock.Delta;
    }
}
