/*
 * Runs one routine that adds a step to its count about once a second and writes the total less
 * that count into the label.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>A text that counts whole seconds down to zero.</summary>
public sealed class VLR_BGACountdownClockTextMesh : Component
{
    public required Label textMesh;
    public bool shouldUpdateTime = true;
    public bool shouldUpdateTextRenderer = true;
    public float totalTimeInSeconds = 150;

    /// <summary>Minutes, seconds and thousandths, each of at least two digits.</summary>
    public static string generateTimeString(float seconds)
    {
        seconds = Math.Max(0, seconds);
        int minutes = (int)(seconds / 60);
        // 75.5 seconds give 01:15:500.
        return FormattableString.Invariant($"{minutes:00}:{MathF.Floor(seconds - minutes * 60):00}:{seconds % 1 * 1000:00}");
    }

    protected override void OnFirstRun() => Run(startClockUpdate());

    private Steps startClockUpdate()
    {
        yield return Wait.EndOfFrame;
        int elapsed = 0;
        while (true)
        {
            if (shouldUpdateTime)
            {
                // Counted before the first text is written, so a total of 150 first shows
                // 02:29:00. Switching off the text alone lets the count go on unseen, while
                // switching off the time holds it.
                elapsed++;
                if (shouldUpdateTextRenderer)
                {
                    textMesh.Text = generateTimeString(totalTimeInSeconds - elapsed);
                }
            }

            yield return Wait.Seconds(1);
        }
    }
}
