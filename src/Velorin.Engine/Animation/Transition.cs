namespace Velorin.Engine.Animation;

/// <summary>A way out of a state: open while the condition holds and the trigger, if any, is set.</summary>
internal sealed record Transition(string To, string? Trigger, Func<Animator, bool>? When, bool AtEnd, float Blend);
