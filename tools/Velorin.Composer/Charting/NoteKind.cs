namespace Velorin.Composer.Charting;

/// <summary>What a note asks of the player.</summary>
internal enum NoteKind
{
    Tap,
    Hold,

    /// <summary>One link of a chain: a finger has to be there, but need not strike.</summary>
    Chain,
}
