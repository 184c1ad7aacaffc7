/*
 * Turns finger and wheel input into movement of the cover. An accepted press sets _noPhysics,
 * which keeps OnUpdate from moving the cover; holding then shifts it by the finger's travel, and
 * the release hands it back with the average of the latest speeds. The wheel goes through GoTo
 * instead and is ignored while a finger holds the cover.
 */
namespace Velorin.Game.SongSelect;

public sealed partial class CFP_SongMove_Float : IPointerHandler
{
    private const int KeptSamples = 3;

    // The finger's latest speeds.
    private readonly Queue<float> _speedBuffer = new();
    private double _lastDragTime;
    private float _lastMousePos;
    private float _wheel;

    public void OnPointerDown()
    {
        if (_mgr.AcceptsInput)
        {
            (_lastMousePos, _lastDragTime) = (Pointer.PositionIn(Node).Y, Clock.Time);
            (_speed, _noPhysics, goToIndexAnim) = (0, true, false);
            _speedBuffer.Clear();
        }
    }

    public void OnPointerHeld()
    {
        // False when the press was not accepted, or when an action began during the drag and
        // OnUpdate cleared the flag.
        if (!_noPhysics)
        {
            return;
        }

        float y = Pointer.PositionIn(Node).Y;
        m_cover.Y += y - _lastMousePos;
        // OnPointerUp calls this method too, perhaps at a clock time already sampled, and the
        // division needs a time above zero.
        if (Clock.Time > _lastDragTime)
        {
            _speedBuffer.Enqueue((y - _lastMousePos) / (float)(Clock.Time - _lastDragTime));
        }

        if (_speedBuffer.Count > KeptSamples)
        {
            _speedBuffer.Dequeue();
        }

        (_lastMousePos, _lastDragTime) = (y, Clock.Time);
    }

    public void OnPointerUp()
    {
        if (!_noPhysics)
        {
            return;
        }

        OnPointerHeld();
        // A release without samples gives 0, where Average alone would throw.
        _speed = _speedBuffer.DefaultIfEmpty().Average();
        if (MathF.Abs(_speed) < _maxSpeed)
        {
            _slowingConstant = _slowingConstantDef;
        }

        (_noPhysics, m_songListDisappearWhenStationary) = (false, true);
    }

    /// <summary>A notch of the wheel is one song; the fractions that a touch pad sends add up.</summary>
    private void FollowWheel()
    {
        if (Pointer.Wheel == 0 || _noPhysics || !TakesWheel(Collider.At(Pointer.Position)?.Node))
        {
            return;
        }

        _wheel += Pointer.Wheel;
        // The cast cuts towards zero: 1.4 moves one song and leaves 0.4, -1.4 leaves -0.4.
        int songs = (int)_wheel;
        if (songs != 0)
        {
            _wheel -= songs;
            // Counts from the pending target, so quick notches add up: on song 5 and heading for
            // 7, a notch of -1 leads to 8.
            GoTo((goToIndexAnim ? goToIndex : _mgr.m_songCounter) - songs);
        }
    }

    private bool TakesWheel(Node? hovered)
    {
        var overlay = _mgr._ref.m_startOverlay;
        return hovered is not null && (hovered.IsWithin(Node) || (hovered.IsWithin(overlay.Node) && !overlay.IsOpen));
    }
}
