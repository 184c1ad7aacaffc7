namespace Velorin.Services.Http;

/// <summary>Maps the paths under one service's base address to handlers, each run as one transaction.</summary>
internal sealed class Router(IEndpointRouteBuilder routes, Database database, ServiceSettings settings, TimeProvider clock)
{
    public void Get(string path, Func<Call, Reply> handler) => routes.MapGet(path, http => Serve(http, handler));

    public void Post(string path, Func<Call, Reply> handler) => routes.MapPost(path, http => Serve(http, handler));

    private async Task Serve(HttpContext http, Func<Call, Reply> handler)
    {
        Reply reply;
        try
        {
            // The body is read first, so that a slow sender never holds the database.
            var form = await Form.Read(http.Request, settings);
            reply = await database.InTransaction(sql => handler(new Call(http.Request, form, sql, clock.GetUtcNow(), settings)));
        }
        catch (RefusalException refusal)
        {
            reply = Reply.Refused(refusal);
        }

        await reply.SendTo(http.Response);
    }
}
