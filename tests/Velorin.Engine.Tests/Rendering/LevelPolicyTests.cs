/*
 * Runs LevelPolicy frame by frame against a small model of the device and compares a log of its
 * decisions with the expected text. The model keeps the first level held and the frame at which
 * decoded pixels arrive, and feeds both back into the next call of Drawn.
 */
using Velorin.Desktop.Graphics;

namespace Velorin.Engine.Tests.Rendering;

public class LevelPolicyTests
{
    private const int NotDrawn = -1;
    private const int NoPixel = int.MaxValue;

    // Each span is a number of frames, each of which draws the texture once reading levels from the one given on. The device
    // holds what the policy decides, and the pixels decoded again arrive two frames after they are asked for.
    [Theory]
    [InlineData("30 to 2", true, 100, 2)]
    [InlineData("51 to 2", true, 20, 2, 1, NotDrawn, 40, 2)]
    [InlineData("51 to 2", true, 20, 2, 1, NoPixel, 40, 2)]
    [InlineData("30 to 1, 90 to 3", true, 30, 3, 1, 1, 60, 3)]
    [InlineData("30 to 3", true, 31, 40)]
    [InlineData("", true, 29, 2, 1, 0, 29, 2)]
    [InlineData("30 to 2, 41 decode, 43 back, 150 to 2", true, 41, 2, 1, 0, 200, 2)]
    [InlineData("30 to 2, 41 decode, 43 back, 150 to 2, 192 decode, 194 back, 390 to 2", true, 41, 2, 1, 0, 150, 2, 1, 0, 200, 2)]
    [InlineData("30 to 2, 41 decode, 43 failed", false, 41, 2, 1, 0, 300, 0, 300, 3)]
    public void LevelsThatNoDrawReadsAreLetGoAndTakenBackWhenOneDoes(string expected, bool decodes, params int[] spans)
    {
        var policy = new LevelPolicy();
        var (first, frame, arrives, said) = (0, 0, (int?)null, new List<string>());
        // Spans come in pairs of frame count and level: 41, 2, 1, 0 is 41 frames reading level 2,
        // then one reading level 0.
        for (int span = 0; span < spans.Length; span += 2)
        {
            for (int count = 0; count < spans[span]; count++, frame++)
            {
                // Arrivals are handled before the frame's draw, so that draw already sees the
                // levels that came back.
                if (arrives == frame)
                {
                    arrives = null;
                    if (decodes)
                    {
                        first = 0;
                    }
                    else
                    {
                        // The first level held stays as it was, and the last case expects no
                        // further decode although 300 frames then read level 0.
                        policy.CouldNotDecodeAgain();
                    }

                    said.Add($"{frame} {(decodes ? "back" : "failed")}");
                }

                if (spans[span + 1] == NotDrawn)
                {
                    continue;
                }

                // In the fourth case frame 30 reads level 1 after thirty frames at 3, so only
                // level 0 goes; level 3 follows at frame 90, once level 1 has long been unread.
                var step = policy.Drawn(frame, spans[span + 1], first, decoding: arrives is not null);
                if (step.DecodeAgain)
                {
                    arrives = frame + 2;
                    said.Add($"{frame} decode");
                }

                // Zero means that nothing is let go.
                if (step.LetGoTo > 0)
                {
                    first = step.LetGoTo;
                    said.Add($"{frame} to {first}");
                }
            }
        }

        Assert.Equal(expected, string.Join(", ", said));
    }
}
