/*
 * Paths that other code maps endpoints on or appends to the host's address, which ends without a
 * slash, so each starts with one.
 */
namespace Velorin.Services;

/// <summary>Where each service sits under the host's address.</summary>
internal static class Routes
{
    public const string Health = "/health";
    public const string ServerList = "/servers.json";
    public const string Account = "/account";
    public const string Game = "/game";
    public const string News = "/news";
    public const string Version = "/content/version.json";
    public const string Bundles = "/content/bundles";
}
