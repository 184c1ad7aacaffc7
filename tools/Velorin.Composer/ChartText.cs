namespace Velorin.Composer;

/// <summary>One difficulty of a song, with each region's notes in the game's text chart format.</summary>
/// <param name="Name">The difficulty in lower case.</param>
/// <param name="Level">The number shown to players, reckoned from the notes.</param>
/// <param name="Left">The kind of the left region: NONE, PAD or MIXER.</param>
/// <param name="Right">The kind of the right region.</param>
/// <param name="NoteCount">The full combo: a hold counts twice.</param>
public sealed record ChartText(
    string Name, int Level, string Left, string Right, string PianoNotes, string LeftNotes, string RightNotes, int NoteCount);
