/*
 * Turns a drag along the scale into speed changes. Each move shifts the node and passes its
 * position to the line's btnLoc, which rounds the speed and answers through fadeTo with the place
 * of the nearest tenth. That restarts the settle timer, but OnUpdate leaves the knob alone while
 * it is held, so the glide starts only on release.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The knob of the speed scale. Let go, it settles on the nearest tenth.</summary>
public sealed class CFP_SpeedBtn(Node Btntransfrom) : Component, IPointerHandler
{
    private const float SettleSeconds = 0.3f;
    private const float HeldScale = 1.3f;

    private float timer = SettleSeconds;
    private float from;
    private float to;
    private float mousePos;
    private bool hold;

    private CFP_SpeedlLine line => Node.GetAbove<CFP_SpeedlLine>()!;

    public void fadeTo(float x) => (from, to, timer) = (Node.X, x, 0);

    public void OnPointerDown()
    {
        hold = CFreePlaySceneMgr.Instance.AcceptsInput;
        mousePos = Pointer.PositionIn(line.Node).X;
        Btntransfrom.Scale = hold ? HeldScale : 1;
    }

    public void OnPointerHeld()
    {
        float x = Pointer.PositionIn(line.Node).X;
        if (hold && x != mousePos)
        {
            Node.X = Math.Clamp(Node.X + x - mousePos, -CFP_SpeedlLine.HalfLength, CFP_SpeedlLine.HalfLength);
            mousePos = x;
            line.btnLoc(Node.X);
        }
    }

    public void OnPointerUp()
    {
        // Takes in the last movement while hold is still true; once it is cleared, the move would
        // be ignored.
        OnPointerHeld();
        (hold, Btntransfrom.Scale) = (false, 1);
    }

    protected override void OnUpdate()
    {
        if (!hold && timer < SettleSeconds)
        {
            timer += Clock.Delta;
            Node.X = MathX.Lerp(from, to, Ease.Smooth.At(timer / SettleSeconds));
        }
    }
}
