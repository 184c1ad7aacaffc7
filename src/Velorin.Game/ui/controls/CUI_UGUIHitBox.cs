namespace Velorin.Game.UI;

/// <summary>Takes the pointer on its node's box, and draws nothing.</summary>
public sealed class CUI_UGUIHitBox : Collider
{
    public Color color { get; } = Color.White.WithAlpha(0);
}
