namespace Velorin.Game.Shop;

/// <summary>Drags and flings a column of rows. Heights are world units, and velocities units a second.</summary>
public sealed class K7_ShopUI_PageScroller : Component, IPointerHandler
{
    private const float RestingSpeed = 0.005f;

    public required Node target;
    public float damping = 2.5f;
    public float maxReleaseVelocity = 8000;
    public int velocityBufferSize = 3;

    /// <summary>The lowest height of the content, with its first row in view.</summary>
    public float upperLimit;

    /// <summary>The highest, with its last row in view.</summary>
    public float lowerLimit;
    public float velocityY;

    private Vector2 startPressPosition;
    private Vector3 targetOriginalLocalPosition;

    // Newest first.
    private float[] lastPositionYList = [], lastVelocityYList = [];

    public bool isPressing { get; private set; }

    private static Vector2 PointerInWorld => Camera.Main!.ScreenToWorld(Pointer.Position).XY();

    private float Height { get => target.WorldPosition.Y; set => target.WorldPosition = target.WorldPosition with { Y = value }; }

    public void StartDirectMouseControl()
    {
        isPressing = true;
        Anchor();
        Array.Fill(lastPositionYList, Height);
    }

    /// <summary>The newest sample is left out: a finger slows down as it lifts.</summary>
    public void EndDirectMouseControl()
    {
        isPressing = false;
        velocityY = Math.Clamp(lastVelocityYList.Skip(1).Average(), -maxReleaseVelocity, maxReleaseVelocity);
    }

    public void ResetVelocityY() => velocityY = 0;

    void IPointerHandler.OnPointerDown() => StartDirectMouseControl();

    void IPointerHandler.OnPointerUp() => EndDirectMouseControl();

    protected override void OnWake() => (lastPositionYList, lastVelocityYList) = (new float[velocityBufferSize], new float[velocityBufferSize]);

    protected override void OnUpdate()
    {
        if (Clock.Delta == 0 || (!isPressing && MathF.Abs(velocityY) < RestingSpeed))
        {
            return;
        }

        if (isPressing)
        {
            float moveDistance = PointerInWorld.Y - startPressPosition.Y;
            target.LocalPosition = targetOriginalLocalPosition + Vector3.UnitY * moveDistance;
        }
        else
        {
            target.Y += velocityY * Clock.Delta;
            velocityY = MathX.Lerp(velocityY, 0, damping * Clock.Delta);
        }

        if (Height < upperLimit || Height > lowerLimit)
        {
            Height = MathF.Min(MathF.Max(Height, upperLimit), lowerLimit);
            resetScrollingToStopped();
        }

        Push(lastPositionYList, Height);
        Push(lastVelocityYList, (lastPositionYList[0] - lastPositionYList[1]) / Clock.Delta);
    }

    private static void Push(float[] samples, float newest)
    {
        Array.Copy(samples, 0, samples, 1, samples.Length - 1);
        samples[0] = newest;
    }

    /// <summary>A drag past an end goes on from that end, so the content follows at once when the finger turns back.</summary>
    private void resetScrollingToStopped()
    {
        Anchor();
        ResetVelocityY();
    }

    private void Anchor() => (startPressPosition, targetOriginalLocalPosition) = (PointerInWorld, target.LocalPosition);
}
