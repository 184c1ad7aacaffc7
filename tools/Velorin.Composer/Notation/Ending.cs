namespace Velorin.Composer.Notation;

/// <summary>What becomes of the sound that rings on after the last bar.</summary>
internal enum Ending
{
    /// <summary>It fades away, as a song's does.</summary>
    Fade,

    /// <summary>It is laid over the beginning, so that the piece repeats without a seam.</summary>
    Loop,

    /// <summary>The clip ends as soon as it is inaudible.</summary>
    Trim,
}
