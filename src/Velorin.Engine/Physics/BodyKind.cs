namespace Velorin.Engine.Physics;

/// <summary>What moves a <see cref="Body2D"/>. Every kind also follows its node when that is moved.</summary>
public enum BodyKind
{
    /// <summary>Only its node: a wall, a marker, an actor moved by code.</summary>
    Kinematic,

    /// <summary>Its velocity, gravity and what it hits.</summary>
    Dynamic,
}
