/*
 * Derives the whole picture from the clock. OnUpdate splits the time since the scene loaded into a
 * whole step and the fraction travelled towards the next, then places lines and notes, fades the
 * flashes, and strikes when the step has changed. Notes keep no state of their own: slot i shows
 * the note numbered step + i + 1, and Strike finds the same lane and colour again from the step
 * number.
 */
namespace Velorin.Game.Framework;

/// <summary>Runs grid lines and notes from the horizon, which is its node, towards the viewer, and strikes each note at the line.</summary>
internal sealed class Runway : Component
{
    /// <summary>How far below the horizon the line lies. Whatever is twice as far away lies half as low.</summary>
    public const float LineDrop = 300;
    public const float LaneWidth = 220;
    public const int Lanes = 5;
    public const int NotesInView = 12;

    private const float StepsPerSecond = 2.6f;
    private const float DistancePerStep = 0.5f;
    private const float NoteDepth = 0.12f;
    /// <summary>
    /// A quarter less than 1, the distance of the note line. With 0.5 to a step, the grid lines
    /// therefore run midway between the notes.
    /// </summary>
    private const float NearestGridLine = 0.75f;
    private const float FlashFadePerSecond = 2.6f;

    private static readonly int[] Phrase = [2, 0, 3, 1, 4, 2, 1, 3, 0, 2, 4, 3, 1, 0, 4, 1];

    private int _struck;

    public required SpriteRenderer[] GridLines { get; init; }

    /// <summary>Four corners for each of <see cref="NotesInView"/> notes.</summary>
    public required Mesh Notes { get; init; }

    /// <summary>One for each lane.</summary>
    public required SpriteRenderer[] Flashes { get; init; }

    public required ParticleSystem Sparks { get; init; }

    public required Color[] NoteColors { get; init; }

    public static float XOf(int lane) => (lane - Lanes / 2) * LaneWidth;

    protected override void OnUpdate()
    {
        double steps = Clock.SinceSceneLoad * StepsPerSecond;
        int step = (int)steps;
        float travelled = (float)(steps - step);
        for (int i = 0; i < GridLines.Length; i++)
        {
            float distance = NearestGridLine + (i + 1 - travelled) * DistancePerStep;
            GridLines[i].Node.Y = -LineDrop / distance;
            GridLines[i].Node.Opacity = 1 - (i + 1 - travelled) / GridLines.Length;
        }

        for (int i = 0; i < NotesInView; i++)
        {
            PlaceNote(i, step + i + 1, stepsAway: i + 1 - travelled);
        }

        foreach (var flash in Flashes)
        {
            flash.Alpha = MathX.MoveTowards(flash.Alpha, 0, FlashFadePerSecond * Clock.Delta);
        }

        // Comes after the fade, so a new flash is not dimmed in its first frame. A long frame that
        // passes several steps strikes only the latest.
        if (step != _struck)
        {
            Strike(_struck = step);
        }
    }

    private Color ColorOf(int step) => NoteColors[step % NoteColors.Length];

    private void PlaceNote(int slot, int step, float stepsAway)
    {
        float x = XOf(Phrase[step % Phrase.Length]), distance = 1 + stepsAway * DistancePerStep;
        for (int corner = 0; corner < 4; corner++)
        {
            var side = 2 * Notes.Uvs[slot * 4 + corner] - Vector2.One;
            // Dividing by the distance gives the perspective. Two steps away the distance is 2, so
            // a note in lane 4 is centred at x 220 and y -150, half of 440 and -300. Its far edge
            // has 0.12 more distance and so lies higher and is narrower.
            Notes.Positions[slot * 4 + corner] = new Vector3(x + side.X * LaneWidth / 2, -LineDrop, 0) / (distance + side.Y * NoteDepth);
            Notes.Colors[slot * 4 + corner] = ColorOf(step).WithAlpha(MathX.Progress(NotesInView, NotesInView / 2, stepsAway));
        }
    }

    private void Strike(int step)
    {
        int lane = Phrase[step % Phrase.Length];
        Flashes[lane].Color = Sparks.StartColor = ColorOf(step);
        Sparks.Node.X = XOf(lane);
        Sparks.Emit(12);
    }
}
