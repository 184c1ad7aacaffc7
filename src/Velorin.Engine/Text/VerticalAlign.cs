namespace Velorin.Engine.Text;

/// <summary>Which part of the block of lines stands at the node's y.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
