namespace Velorin.Game.Framework;

/// <summary>Fades the game's name (with the title's tagline) out while the overlay layer shows a box, and back in once it has gone.</summary>
public sealed class CStartUp_BrandBehindBoxes : Component
{
    /// <summary>Of the full opacity, a second.</summary>
    public const float FadeSpeed = 5;

    protected override void OnUpdate()
    {
        bool isCovered = CUILayer.g_instance is { Shown.Count: > 0 };
        Node.Opacity = MathX.MoveTowards(Node.Opacity, isCovered ? 0 : 1, FadeSpeed * Clock.Delta);
    }
}
