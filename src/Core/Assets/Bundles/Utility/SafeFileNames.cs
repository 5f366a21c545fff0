namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>
/// Names and hashes that come from a server become parts of paths that are written and deleted, so only a plain
/// file name and a hash of hexadecimal digits are let through: nothing that could leave the data folder.
/// </summary>
public static class SafeFileNames
{
    private static readonly char[] Invalid = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && name != ".."
        && name.IndexOfAny(Invalid) < 0;

    public static bool IsHash(string? hash) =>
        hash is not null
        && hash.Length == AssetBundleConstants.HashLength
        && hash.All(char.IsAsciiHexDigit);

    /// <summary><paramref name="name"/> inside <paramref name="folder"/>; refuses anything but a plain file name.</summary>
    public static string Inside(string folder, string name)
    {
        if (!IsPlainFileName(name))
            throw new ArgumentException(
                $"\"{name}\" is not a plain file name and is not stored.",
                nameof(name)
            );
        return Path.Combine(folder, name);
    }
}
