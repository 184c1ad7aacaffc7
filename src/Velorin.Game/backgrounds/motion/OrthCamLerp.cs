/*
 * Advances timePassed in each late update and places its camera between the two references by the
 * share of timeNeeded gone by. Position and orthographic size follow the curve, while rotation and
 * scale go linearly. At the end, reset jumps back to startCam and the run begins anew.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Moves its camera from one reference camera to another, over and over.</summary>
public sealed class OrthCamLerp : Component
{
    public required Camera startCam;
    public required Camera endCam;
    public float timeNeeded = 2;
    public Curve curve = Curve.Linear;

    private Camera thisCam = null!;
    private float timePassed;

    /// <summary>
    /// With 2 seconds needed, 0.5 gone by gives 0.25.
    /// </summary>
    public float linearLerpValue => timePassed / timeNeeded;

    public float CurveEvaluateValue => timeCurve(linearLerpValue);

    public float timeCurve(float t) => curve.Evaluate(t);

    /// <summary>
    /// Needs thisCam, so it can't run before OnFirstRun has set it.
    /// </summary>
    public void reset()
    {
        timePassed = 0;
        thisCam.CopyFrom(startCam);
        Node.WorldPosition = startCam.Node.WorldPosition;
        Node.WorldRotation = startCam.Node.WorldRotation;
    }

    protected override void OnFirstRun()
    {
        thisCam = Node.Require<Camera>();
        reset();
    }

    protected override void OnLateUpdate()
    {
        timePassed += Clock.Delta;
        // A timeNeeded of 0 ends here, before the division.
        if (timePassed >= timeNeeded)
        {
            reset();
            return;
        }

        var (start, end) = (startCam.Node, endCam.Node);
        Node.WorldPosition = MathX.Lerp(start.WorldPosition, end.WorldPosition, CurveEvaluateValue);
        Node.WorldRotation = Quaternion.Lerp(start.WorldRotation, end.WorldRotation, linearLerpValue);
        Node.LocalScale = MathX.Lerp(start.LocalScale, end.LocalScale, linearLerpValue);
        thisCam.OrthographicSize = MathX.Lerp(startCam.OrthographicSize, endCam.OrthographicSize, CurveEvaluateValue);
    }
}
