using Microsoft.Data.Sqlite;

namespace Velorin.Services;

/// <summary>Tells a monitor or a proxy whether the services answer and can read their database: 200, or else 503.</summary>
internal static class Health
{
    public static void MapHealth(this IEndpointRouteBuilder routes, Database database) => routes.MapGet(Routes.Health, async http =>
    {
        Reply reply;
        try
        {
            await database.Reading(sql => sql.Number($"SELECT count(*) FROM sqlite_schema"));
            reply = Reply.Json(new { status = "ok" });
        }
        catch (SqliteException)
        {
            reply = Reply.Json(new { status = "unavailable" }) with { Status = StatusCodes.Status503ServiceUnavailable };
        }

        await reply.SendTo(http.Response);
    });
}
