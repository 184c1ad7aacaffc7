namespace Velorin.Game.Saves;

/// <summary>A part of a save record that is stored as one XML element.</summary>
internal interface ISaveNode
{
    /// <summary>Names each stored member once, attributes first; the same description both reads and writes.</summary>
    void Describe(SaveArchive xml);
}
