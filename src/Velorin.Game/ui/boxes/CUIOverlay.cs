namespace Velorin.Game.UI;

/// <summary>Something that the overlay layer shows.</summary>
public abstract class CUIOverlay : Component
{
    public CUILayer? layer { get; set; }

    public void removeFromLayer() => layer?.RemoveOverlay(this);
}
