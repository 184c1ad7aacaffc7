namespace Velorin.Engine.Animation;

/// <summary>Events, and tracks of keys bound to what they drive, for a <see cref="ClipPlayer"/> or <see cref="Animator"/>.</summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    private readonly List<Action<float, float>> _tracks = [];

    public string Name => name;

    public bool Loop => loop;

    /// <summary>Seconds; it grows to the last key or event added.</summary>
    public float Length { get; set; }

    internal List<(float Time, Action Raise)> Events { get; } = [];

    public AnimationClip Position(Node node, params Key<Vector3>[] keys) =>
        Pose(() => node.LocalPosition, value => node.LocalPosition = value, Vector3.Lerp, keys);

    /// <summary>Moves in the plane and leaves z alone.</summary>
    public AnimationClip Move(Node node, params Key<Vector2>[] keys) =>
        Pose(() => node.XY, value => node.XY = value, Vector2.Lerp, keys);

    public AnimationClip X(Node node, params Key<float>[] keys) => Pose(() => node.X, x => node.X = x, float.Lerp, keys);

    public AnimationClip Y(Node node, params Key<float>[] keys) => Pose(() => node.Y, y => node.Y = y, float.Lerp, keys);

    /// <summary>Degrees about z, anticlockwise; keys may be more than a turn apart.</summary>
    public AnimationClip Angle(Node node, params Key<float>[] keys)
    {
        var frames = new Curve(keys);
        Length = Math.Max(Length, frames.EndTime);
        _tracks.Add((time, weight) =>
        {
            var angle = frames.Evaluate(time);
            node.Angle = weight >= 1 ? angle : angle + MathF.IEEERemainder(node.Angle - angle, 360) * (1 - weight);
        });
        return this;
    }

    public AnimationClip Scale(Node node, params Key<float>[] keys) =>
        Pose(() => node.Scale, value => node.Scale = value, float.Lerp, keys);

    public AnimationClip Stretch(Node node, params Key<Vector2>[] keys) =>
        Pose(() => node.LocalScale.XY(), value => node.LocalScale = new(value, node.LocalScale.Z), Vector2.Lerp, keys);

    public AnimationClip Opacity(Node node, params Key<float>[] keys) =>
        Pose(() => node.Opacity, value => node.Opacity = value, float.Lerp, keys);

    public AnimationClip Active(Node node, params Key<bool>[] keys) => Switch(active => node.Active = active, keys);

    public AnimationClip Float(Action<float> set, params Key<float>[] keys) => Track(set, float.Lerp, keys);

    public AnimationClip Vector(Action<Vector2> set, params Key<Vector2>[] keys) => Track(set, Vector2.Lerp, keys);

    public AnimationClip Vector(Action<Vector3> set, params Key<Vector3>[] keys) => Track(set, Vector3.Lerp, keys);

    public AnimationClip Tint(Action<Color> set, params Key<Color>[] keys) => Track(set, Color.Lerp, keys);

    /// <summary>Values that jump from key to key, such as sprites or flags.</summary>
    public AnimationClip Switch<T>(Action<T> set, params Key<T>[] keys) => Track(set, static (from, _, _) => from, keys);

    public AnimationClip Track<T>(Action<T> set, Func<T, T, float, T> blend, params Key<T>[] keys) => Pose(null, set, blend, keys);

    /// <summary>A track that is a formula of the clip's time.</summary>
    public AnimationClip Drive(Action<float> atTime)
    {
        _tracks.Add((time, _) => atTime(time));
        return this;
    }

    /// <summary>Raised when the clip passes the time in either direction.</summary>
    public AnimationClip Event(float time, Action raise)
    {
        Length = Math.Max(Length, time);
        Events.Add((time, raise));
        return this;
    }

    public void Sample(float time, float weight = 1)
    {
        foreach (var track in _tracks)
        {
            track(time, weight);
        }
    }

    private AnimationClip Pose<T>(Func<T>? get, Action<T> set, Func<T, T, float, T> blend, Key<T>[] keys)
    {
        var frames = new Keyframes<T>(blend, keys);
        Length = Math.Max(Length, frames.EndTime);
        _tracks.Add((time, weight) =>
            set(weight >= 1 || get is null ? frames.Evaluate(time) : blend(get(), frames.Evaluate(time), weight)));
        return this;
    }
}
