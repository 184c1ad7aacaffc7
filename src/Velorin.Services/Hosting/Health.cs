using Microsoft.Data.Sqlite;

namespace Velorin.Services;

/// <summary>
/// Tells a monitor or a proxy whether the services answer and can read and write their database: 200, or else 503. A disk that
/// is full still lets every read through, so only a write shows it.
/// </summary>
internal static class Health
{
    /// <summary>How long the write may wait for the writer. A writer held up this long is as good as gone to a player.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public static void MapHealth(this IEndpointRouteBuilder routes, Database database) => routes.MapGet(Routes.Health, async http =>
    {
        Reply reply;
        try
        {
            await database.Reading(sql => sql.Number($"SELECT count(*) FROM sqlite_schema"));

            // A row taken out again in the same transaction still has its page written to the log at the commit, which is
            // where a full disk fails, and leaves nothing behind.
            await database.InTransaction(sql =>
            {
                sql.Run($"INSERT INTO health_checks DEFAULT VALUES");
                return sql.Run($"DELETE FROM health_checks");
            }).WaitAsync(Patience);
            reply = Reply.Json(new { status = "ok" });
        }
        catch (Exception failure) when (failure is SqliteException or TimeoutException)
        {
            reply = Reply.Json(new { status = "unavailable" }) with { Status = StatusCodes.Status503ServiceUnavailable };
        }

        await reply.SendTo(http.Response);
    });
}
