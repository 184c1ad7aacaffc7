namespace Velorin.Game.UI;

/// <summary>A flat shape whose mesh is made by code.</summary>
public abstract class CGeo2D : Component
{
    public abstract Color m_color { get; set; }
}
