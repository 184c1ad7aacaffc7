namespace Velorin.Engine.Rendering;

/// <summary>How a shader's premultiplied output meets what is already there.</summary>
public enum Blend
{
    Normal,
    Additive,
    Multiply,

    /// <summary>Replaces it, which is the cheapest.</summary>
    Opaque,
}
