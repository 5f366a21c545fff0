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

    /// <summary>Characters of a hash in base64.</summary>
    public const int HashTextLength = (SHA256.HashSizeInBytes + 2) / 3 * 4;

    // A secret up to this long is hashed on the stack: every request's session id is.
    private const int StackBytes = 256;

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>Writes the base64 text of the secret's hash to <paramref name="text"/>, of <see cref="HashTextLength"/>.</summary>
    public static void HashText(string secret, Span<char> text)
    {
        ArgumentNullException.ThrowIfNull(secret);
        var length = Encoding.UTF8.GetByteCount(secret);
        var bytes = length <= StackBytes ? stackalloc byte[length] : new byte[length];
        Encoding.UTF8.GetBytes(secret, bytes);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        if (!Convert.TryToBase64Chars(digest, text, out var written) || written != HashTextLength)
            throw new ArgumentException("The text has no room for the hash.", nameof(text));
    }
}
