using System.Security.Cryptography;
using System.Text;

namespace Velorin.Services.Accounts;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
internal static class Secret
{
    /// <summary>160 random bits in hexadecimal, which has none of the "=" and ";" that the game splits cookies at.</summary>
    public static string New() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    /// <summary>No person chooses any of these secrets. They are too long to guess, so a fast unsalted hash is enough.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
