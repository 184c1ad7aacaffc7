namespace Velorin.Game.SongSelect;

/// <summary>Keeps one sprite in the colour of another.</summary>
public sealed class CFP_SpriteColor_Following(Renderer source, Renderer sp) : Component
{
    private Color? c;

    protected override void OnLateUpdate()
    {
        if (c != source.Color)
        {
            c = sp.Color = source.Color;
        }
    }
}
