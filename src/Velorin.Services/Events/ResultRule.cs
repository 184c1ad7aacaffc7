namespace Velorin.Services.Events;

/// <summary>
/// Whether a play that was entered can have ended with the result sent for it. A cleared play lasts at least until its last
/// note; one that ended early, at game over, can only have scored on the notes that had come by then, which the bound takes
/// to come evenly.
/// </summary>
internal static class ResultRule
{
    public const string TooSoon = "Result Too Soon";

    /// <exception cref="RefusalException">No play can have given the result by now.</exception>
    public static void Check(EventEntry entry, bool cleared, int score, DateTimeOffset now)
    {
        if (score > MostScore(entry))
        {
            throw RefusalException.Invalid("score");
        }

        if (entry.Made is not { } made || entry.Length <= TimeSpan.Zero)
        {
            return;
        }

        var played = now - made;
        bool early = played < entry.Length;
        if (early && (cleared || score > MostScore(entry) * Math.Max(played / entry.Length, 0)))
        {
            throw new RefusalException(TooSoon);
        }
    }

    /// <summary>The game sends the average of a run's charts; a chart without notes scores nothing.</summary>
    private static int MostScore(EventEntry entry) => entry.Notes is { Count: > 0 } notes
        ? notes.Count(count => count > 0) * Wire.MaxScore / notes.Count
        : Wire.MaxScore;
}
