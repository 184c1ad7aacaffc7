/*
 * Starts tweens through Tween.To with a getter and setter for one node property; the getter first
 * runs once any delay has passed, so the start value is read then.
 */
namespace Velorin.Engine.Animation;

/// <summary>The everyday tweens of a node, which is their owner.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(node, () => node.XY, value => node.XY = value, position, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, scale, seconds);

    /// <summary>
    /// The angle is blended as a plain number, without seeking the shorter way round: 6 to 1 passes
    /// through 3.5.
    /// </summary>
    public static Tween TurnTo(this Node node, float angle, float seconds) =>
        Tween.To(node, () => node.Angle, value => node.Angle = value, angle, seconds);

    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        Tween.To(node, () => node.Opacity, value => node.Opacity = value, opacity, seconds);

    public static void StopTweens(this SceneObject owner) => Tween.StopAll(owner);
}
