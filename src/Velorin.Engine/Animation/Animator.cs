namespace Velorin.Engine.Animation;

/// <summary>
/// A state machine of clips. Each layer is in one state at a time, at first in the one added first, and later layers write over
/// earlier ones. Parameters need no declaring. Disabling it freezes it.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, float> _parameters = [];
    private readonly List<Layer> _layers = [];

    public float Speed { get; set; } = 1;

    public AnimatorState this[string state] => _states[state];

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorState Add(AnimationClip clip, int layer = 0)
    {
        var state = new AnimatorState(clip, layer);
        _states.Add(clip.Name, state);
        LayerAt(layer).Next ??= state;
        return state;
    }

    /// <summary>Lets a trigger lead to an added state from every state of its layer.</summary>
    public void OnTrigger(string trigger, string state, float blend = 0) =>
        _layers[_states[state].Layer].FromAnyState.Add(new Transition(state, trigger, null, AtEnd: false, blend));

    /// <summary>Enters a state in the next animation phase, <paramref name="progress"/> clip lengths in.</summary>
    public void Play(string state, float progress = 0, float blend = 0)
    {
        var next = _states[state];
        var layer = _layers[next.Layer];
        (layer.Next, layer.NextProgress, layer.NextBlend) = (next, progress, blend);
    }

    /// <summary>The state that a layer is in or has been told to enter.</summary>
    public AnimatorState? StateOf(int layer = 0) => layer < _layers.Count ? _layers[layer].Next ?? _layers[layer].Current : null;

    public bool IsIn(string state) => _states.TryGetValue(state, out var found) && StateOf(found.Layer) == found;

    /// <summary>Stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.TryGetValue(name, out var value) ? value : 0;

    protected override void OnAnimate()
    {
        foreach (var layer in _layers)
        {
            layer.Advance(this, Clock.Delta * Speed);
        }
    }

    private Layer LayerAt(int index)
    {
        while (_layers.Count <= index)
        {
            _layers.Add(new Layer());
        }

        return _layers[index];
    }
}
