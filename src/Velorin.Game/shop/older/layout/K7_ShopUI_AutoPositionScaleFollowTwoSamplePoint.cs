/*
 * Records the markers' distance and the bar's scale on the first run, then centres and rescales
 * the bar whenever a marker has moved. Calling updatePositionAndScale before that first run would
 * give the bar a scale of zero.
 */
namespace Velorin.Game.Shop;

/// <summary>Keeps a bar stretched between two markers.</summary>
public sealed class K7_ShopUI_AutoPositionScaleFollowTwoSamplePoint : Component
{
    public required Node leftTriangle, rightTriangle;

    /// <summary>Along an axis on which the markers start closer than this, the bar keeps its scale.</summary>
    public float differenceThresold = 0.05f;

    private Vector3 originalDistance, originalScale, lcache, rcache;

    private bool shouldUpdate => Node.Get<Renderer>() is { IsRunning: true };

    public void updatePositionAndScale()
    {
        if ((leftTriangle.WorldPosition, rightTriangle.WorldPosition) == (lcache, rcache))
        {
            return;
        }

        (lcache, rcache) = (leftTriangle.WorldPosition, rightTriangle.WorldPosition);
        Node.WorldPosition = (lcache + rcache) / 2;
        Node.LocalScale = originalScale * new Vector3(Stretch(0), Stretch(1), Stretch(2));

        // Markers once 200 apart and now 300 give 1.5; if they swap sides the factor turns
        // negative and mirrors the bar. The threshold avoids dividing by a distance near zero.
        float Stretch(int axis) => MathF.Abs(originalDistance[axis]) > differenceThresold ? (lcache - rcache)[axis] / originalDistance[axis] : 1;
    }

    protected override void OnFirstRun() =>
        (originalDistance, originalScale) = (leftTriangle.WorldPosition - rightTriangle.WorldPosition, Node.LocalScale);

    protected override void OnUpdate()
    {
        if (shouldUpdate)
        {
            updatePositionAndScale();
        }
    }
}
