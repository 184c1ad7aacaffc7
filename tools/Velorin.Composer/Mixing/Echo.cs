/*
 * Runs two delay lines in a ring, the left feeding the right and the right feeding back into the
 * left.
 */
namespace Velorin.Composer.Mixing;

/// <summary>Repeats that cross from side to side and grow duller.</summary>
internal static class Echo
{
    private const float Feedback = 0.5f;

    /// <summary>Replaces a sound by its echoes.</summary>
    public static void Apply(Stereo sound, int delayFrames)
    {
        var (leftLine, rightLine) = (new float[delayFrames], new float[delayFrames]);
        var (dull, thin) = (new Filter(4200), new Filter(300));
        for (var i = 0; i < sound.Length; i++)
        {
            var slot = i % delayFrames;
            // Read before the slot is overwritten, which makes the delay exactly delayFrames.
            var (left, right) = (leftLine[slot], rightLine[slot]);
            // Both channels enter on the left, so a sound returns there after one delay, on the
            // right after two at 0.7, and on the left after three at 0.7 * 0.5 = 0.35.
            var input = 0.6f * (sound.Left[i] + sound.Right[i]) + right * Feedback;
            leftLine[slot] = thin.Split(dull.Split(input).Low).High;
            rightLine[slot] = left * 0.7f;
            (sound.Left[i], sound.Right[i]) = (left, right);
        }
    }
}
