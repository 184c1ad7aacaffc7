namespace Velorin.Engine.Text;

/// <summary>Which part of each line stands at the node's x.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
