namespace Velorin.Services.Http;

/// <summary>Maps the paths under one service's base address to handlers, each run as one transaction.</summary>
internal sealed class Router(IEndpointRouteBuilder routes, Database database, ServiceSettings settings, TimeProvider clock)
{
    /// <param name="reads">The handler changes nothing, so it may run beside the writes.</param>
    public IEndpointConventionBuilder Get(string path, Func<Call, Reply> handler, bool reads = false) =>
        routes.MapGet(path, http => Serve(http, handler, reads));

    /// <inheritdoc cref="Get"/>
    public IEndpointConventionBuilder Post(string path, Func<Call, Reply> handler, bool reads = false) =>
        routes.MapPost(path, http => Serve(http, handler, reads));

    private async Task Serve(HttpContext http, Func<Call, Reply> handler, bool reads)
    {
        Reply reply;
        try
        {
            // The body is read first, so that a slow sender never holds the database.
            var form = await Form.Read(http.Request, settings);
            Func<Sql, Reply> work = sql => handler(new Call(http.Request, form, sql, clock.GetUtcNow(), settings));
            reply = await (reads ? database.Reading(work) : database.InTransaction(work, undo: HeadRequests.Of(http)));
        }
        catch (RefusalException refusal)
        {
            reply = Reply.Refused(refusal);
        }

        await reply.SendTo(http.Response);
    }
}
