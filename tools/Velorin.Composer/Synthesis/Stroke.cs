namespace Velorin.Composer.Synthesis;

/// <summary>All that decides how one note of an instrument sounds, so that equal strokes are synthesised once.</summary>
/// <param name="Pitch">In semitones.</param>
/// <param name="Held">Seconds until the key is let go.</param>
/// <param name="Velocity">0 to 1; softer is also darker.</param>
/// <param name="GlideFrom">The pitch from which the note slides in.</param>
/// <param name="Take">Which of a few random variants, so that repeated notes are not identical.</param>
internal readonly record struct Stroke(int Pitch, float Held, float Velocity, int GlideFrom, int Take);
