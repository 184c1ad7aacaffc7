namespace Velorin.Services.Http;

/// <summary>Ends a request with {"err": reason} and undoes whatever it had changed.</summary>
internal sealed class RefusalException(string reason, int status = StatusCodes.Status200OK) : Exception(reason)
{
    public int Status => status;

    public static RefusalException Unauthorized() => new("Unauthorized", StatusCodes.Status401Unauthorized);

    public static RefusalException Invalid(string field) => new($"Invalid {field}");
}
