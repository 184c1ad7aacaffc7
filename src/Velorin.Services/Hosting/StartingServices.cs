namespace Velorin.Services;

/// <summary>Services on their way up, on an address that is theirs already.</summary>
/// <param name="Address">Scheme, host and port.</param>
/// <param name="Started">Ends when they answer, or with what stopped them.</param>
public sealed record StartingServices(string Address, Task<ServiceHost> Started)
{
    public string ServerListAddress => Address + Routes.ServerList;

    public string NewsAddress => Address + Routes.News;
}
