/*
 * A click flips the state and raises the event at once, while the knob catches up over the
 * following updates. The glide's position is kept in _time, in seconds from 0 for off to _speed
 * for on. OnUpdate turns it into animParam, whose setter moves the knob and the track's fill
 * together.
 */
namespace Velorin.Game.UI;

/// <summary>An on/off switch whose knob glides along a track that fills behind it.</summary>
public sealed class CToogleBtn(SpriteRenderer _button, Sprite _buttonUp, Sprite _buttonDown, MeshRenderer _renderer, bool _toogle)
    : Component, IPointerHandler
{
    private const float Travel = 346;

    /// <summary>The seconds of a full switch.</summary>
    public float _speed = 0.4f;

    private float _time = 1;
    private bool exit;

    public delegate void OnToogle(bool state);

    public event OnToogle? onToogleEvent;

    /// <summary>Shows "_On" up to "_Faction" of its length and "_Off" beyond.</summary>
    public static Shader TrackShader { get; } = new("ToggleTrack", """
        uniform float _Faction;
        uniform vec4 _On;
        uniform vec4 _Off;
        void main() { fragColor = (vUv.x < _Faction ? _On : _Off) * vColor; }
        """);

    /// <summary>From 0, off, to 1, on.</summary>
    public float animParam
    {
        get;
        set
        {
            field = MathX.Clamp01(value);
            _renderer.OwnMaterial.Set("_Faction", field);
            // Centred on the track: 0 gives -173, 0.5 gives 0 and 1 gives 173.
            _button.Node.LocalPosition = new(Travel * (field - 0.5f), 0, -2);
        }
    }

    private float _dir => _toogle ? 1 : -1;

    public void setToogle(bool state, bool animate)
    {
        _toogle = state;
        // A jump also moves _time to its end, so no glide is left to run. An animated change keeps
        // _time, so a reversal starts from where the knob is.
        if (!animate)
        {
            (animParam, _time) = state ? (1, _speed) : (0, 0);
        }
    }

    void IPointerHandler.OnPointerDown() => (exit, _button.Sprite) = (false, _buttonDown);

    void IPointerHandler.OnPointerUp() => _button.Sprite = _buttonUp;

    void IPointerHandler.OnPointerExit() => (exit, _button.Sprite) = (true, _buttonUp);

    void IPointerHandler.OnPointerClick()
    {
        if (!exit)
        {
            setToogle(!_toogle, animate: true);
            onToogleEvent?.Invoke(_toogle);
        }
    }

    protected override void OnWake() => setToogle(_toogle, animate: false);

    protected override void OnUpdate()
    {
        if (_toogle ? _time < _speed : _time > 0)
        {
            _time += _dir * Clock.Delta;
            // With _speed at 0.4, a _time of 0.1 gives 0.25 before smoothing; the clamp absorbs a
            // frame that steps past either end.
            animParam = CMath.smLerp(MathX.Clamp01(_time / _speed));
        }
    }
}
