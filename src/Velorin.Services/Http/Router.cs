namespace Velorin.Services.Http;

/// <summary>Maps the paths under one service's base address to handlers, each run as one transaction.</summary>
internal sealed class Router(IEndpointRouteBuilder routes, Database database, ServiceSettings settings, TimeProvider clock)
{
    /// <param name="reads">The handler changes nothing, so it may run beside the writes.</param>
    public IEndpointConventionBuilder Get(string path, Func<Call, Reply> handler, bool reads = false) =>
        routes.MapGet(path, http => Serve(http, handler, reads));

    /// <inheritdoc cref="Get"/>
    /// <param name="ahead">
    /// Runs on the request's own thread before the transaction: it unpacks and bounds the files of the form (<see
    /// cref="Form.UnpackAhead"/>), which the handler then finds unpacked, so that the one writer spends none of its time on them.
    /// </param>
    public IEndpointConventionBuilder Post(string path, Func<Call, Reply> handler, bool reads = false, Action<Form>? ahead = null) =>
        routes.MapPost(path, http => Serve(http, handler, reads, ahead));

    private async Task Serve(HttpContext http, Func<Call, Reply> handler, bool reads, Action<Form>? ahead = null)
    {
        Reply reply;
        try
        {
            // The body is read first, so that a slow sender never holds the database.
            var form = await Form.Read(http.Request, settings);
            ahead?.Invoke(form);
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
