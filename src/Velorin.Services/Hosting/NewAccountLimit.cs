using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Velorin.Services;

/// <summary>
/// How many accounts one household may make in an hour. An IPv4 address is one household; an IPv6 household is given a whole
/// /64 network, so it counts as one address however many of its addresses it uses.
/// </summary>
internal static class NewAccountLimit
{
    public static void AddNewAccountLimit(this RateLimiterOptions limits, ServiceSettings settings)
    {
        limits.AddPolicy(AccountService.NewAccounts, http => HeadRequests.Of(http)
            // A HEAD request makes nothing, so it takes nothing from the limit.
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter(
                Household(http.Connection.RemoteIpAddress),
                _ => new FixedWindowRateLimiterOptions { PermitLimit = settings.NewAccountsPerHour, Window = TimeSpan.FromHours(1) }));
        limits.OnRejected = (refused, _) =>
        {
            var response = refused.HttpContext.Response;
            if (refused.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
            {
                response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            }

            return new ValueTask((Reply.Json(new { err = "Too Many Requests" }) with { Status = StatusCodes.Status429TooManyRequests })
                .SendTo(response));
        };
    }

    /// <summary>The address, or for IPv6 its /64 network, by which requests are counted.</summary>
    public static string Household(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        byte[] network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network) + "/64";
    }
}
