namespace Velorin.Game.SongSelect;

/// <summary>The song panel's rule, in the colour of the difficulty.</summary>
public sealed class CFP_WhiteLine(SpriteRenderer sp) : Component
{
    public void SetColor(Color color) => sp.Color = color;
}
