using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Brindor.Backend.Storage;

/// <summary>Random session ids and tokens, and the hashes under which they are stored.</summary>
public static class Secrets
{
    private const int SecretBytes = 32;

    public static string NewSecret() =>
        Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
