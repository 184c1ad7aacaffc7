namespace Velorin.Game.Framework;

/// <summary>Eases its node in from below whenever something activates it.</summary>
internal sealed class Entrance : Component
{
    protected override void OnEnable() => Node.EaseIn(new Vector2(0, -28), seconds: 0.3f);
}
