using System.Security.Cryptography;

namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>
/// The hash a packed file's name carries: the first 128 bits of the SHA-256 digest of its bytes, as 32 lower-case
/// hexadecimal digits. A file fetched under such a name must have those bytes.
/// </summary>
public static class BundleHash
{
    private static readonly int HashBytes = AssetBundleConstants.HashLength / 2;

    public static string Of(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)[..HashBytes]);

    /// <summary>Refuses bytes other than those the name's hash names; a name without a hash names none.</summary>
    /// <exception cref="InvalidDataException">The bytes do not have the name's hash.</exception>
    public static void Check(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (AssetBundleUtility.GetHashFromFilename(fileName) is not { } named)
            return;
        var actual = Of(bytes);
        if (!string.Equals(named, actual, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException(
                $"The bytes of \"{fileName}\" have the hash {actual}, not the one its name carries; they were refused."
            );
    }
}
