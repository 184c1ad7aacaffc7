namespace Velorin.Testing.Isolation;

/// <summary>A failure in another process. The message holds its trace; this process's own would only be noise.</summary>
internal sealed class ProcessFailedException(string message) : Exception(message)
{
    public override string StackTrace => "";
}
