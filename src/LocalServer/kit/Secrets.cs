using System.Security.Cryptography;
using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Makes, hashes and compares texts that must not be guessed.</summary>
internal static class Secrets
{
    private const int TokenLength = 48;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    /// <summary>What is stored in a token's place. Tokens are long and random, so a fast hash is enough.</summary>
    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static bool Match(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(first), Encoding.UTF8.GetBytes(second));
}
