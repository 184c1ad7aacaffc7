namespace Velorin.Game.Online;

/// <summary>Whether the services can be reached at all.</summary>
public static class CNetwork
{
    public const string ErrorText = "_error_network_error";

    public static bool isNetworkConnected() => App.System.IsNetworkReachable;
}
