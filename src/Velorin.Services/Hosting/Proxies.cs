using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Velorin.Services;

/// <summary>Believes the forwarded headers of the configured proxies, and only theirs.</summary>
internal static class Proxies
{
    private const string Forwarded = "Velorin.Forwarded";

    public static void UseTrustedProxies(this IApplicationBuilder app, IReadOnlyList<string> proxies)
    {
        if (proxies.Count == 0)
        {
            return;
        }

        var trusted = proxies.Select(IPAddress.Parse).Select(Plain).ToHashSet();
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto | ForwardedHeaders.XForwardedHost,
        };

        // By default the loopback would be believed too.
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        trusted.ToList().ForEach(options.KnownProxies.Add);
        app.Use((http, next) =>
        {
            if (http.Connection.RemoteIpAddress is { } remote && trusted.Contains(Plain(remote)))
            {
                http.Items[Forwarded] = true;
            }

            return next(http);
        });
        app.UseForwardedHeaders(options);
    }

    /// <summary>Whether a trusted proxy passed the request on, so that its scheme and host are the proxy's word.</summary>
    public static bool CameThroughProxy(this HttpContext http) => http.Items.ContainsKey(Forwarded);

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
