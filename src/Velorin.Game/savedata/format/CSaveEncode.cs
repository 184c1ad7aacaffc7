using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Velorin.Game.Saves;

/// <summary>The save cipher: AES-256 in CBC mode over zero-padded UTF-8, as Base64.</summary>
public static class CSaveEncode
{
    private const int KeyIterations = 1000;
    private const int KeyBytes = 32;
    private const int UnknownVersion = 999;

    private static readonly ConcurrentDictionary<(string PassPhrase, string Salt), byte[]> Keys = new();

    public static string Encrypt(string? plainText, string passPhrase, string salt, string iv)
    {
        using var aes = Cipher(passPhrase, salt);
        byte[] plain = Encoding.UTF8.GetBytes(plainText ?? "");
        return Convert.ToBase64String(aes.EncryptCbc(plain, Encoding.ASCII.GetBytes(iv), PaddingMode.Zeros));
    }

    /// <summary>Null for anything that is no cipher text. A wrong key is not noticed: it gives other characters.</summary>
    public static string? Decrypt(string? encryptedText, string passPhrase, string salt, string iv)
    {
        if (encryptedText is null)
        {
            return null;
        }

        try
        {
            using var aes = Cipher(passPhrase, salt);
            byte[] plain = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Encoding.ASCII.GetBytes(iv), PaddingMode.None);
            return Encoding.UTF8.GetString(plain.AsSpan().TrimEnd((byte)0));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The version prefix of a save text: 0 when it has none, 999 when the prefix is not a number.</summary>
    public static int GetVersionCode(string text)
    {
        if (SaveText.TrySplit(text, out int version, out _))
        {
            return version;
        }

        return text.AsSpan().Count(SaveText.Separator) == 1 ? UnknownVersion : 0;
    }

    private static Aes Cipher(string passPhrase, string salt)
    {
        var aes = Aes.Create();
        aes.Key = Keys.GetOrAdd((passPhrase, salt), static secret => Rfc2898DeriveBytes.Pbkdf2(
            secret.PassPhrase, Encoding.ASCII.GetBytes(secret.Salt), KeyIterations, HashAlgorithmName.SHA1, KeyBytes));
        return aes;
    }
}
