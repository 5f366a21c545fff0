/*
 * Describes one published name map and decides which of two such records is newer. The constructor
 * stamps a record for the running client; ManifestJson fills one from text instead, and unreadable
 * text gives an empty record that fails both compatibility checks. The comparison operators
 * combine the lowest client version with the timestamp, building on IsVersionBiggerOrEqualsTo.
 */
using System.Globalization;
using System.Reflection;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>The version file: names the current name map by its hash, for a platform and a lowest client version.</summary>
public struct AssetDataVersion : IAssetManifest
{
    public const string BUILD_VERSION = "1.0";

    public string? Version { get; set; }

    public string? Platform { get; set; }

    public string? Hash { get; set; }

    /// <summary>Ticks since 0001-01-01 UTC.</summary>
    public long Timestamp { get; set; }

    public string? MinClientVersion { get; set; }

    /// <summary>A version record for a name map known by its hash, written for this client now.</summary>
    public AssetDataVersion(string hash)
    {
        Version = BUILD_VERSION;
        Platform = AssetBundleUtility.GetCurrentPlatformName();
        Hash = hash;
        MinClientVersion = ClientVersion();
        Timestamp = DateTime.UtcNow.Ticks;
    }

    public readonly string? BuildVersion => BUILD_VERSION;

    public readonly string? TargetVersion => Version;

    public readonly string? TargetPlatform => Platform;

    public readonly bool IsVersionCompatible =>
        ManifestRules.IsVersionCompatible(Version, BUILD_VERSION);

    public readonly bool IsPlatformCompatible => ManifestRules.IsPlatformCompatible(Platform);

    /// <summary>Whether this record's lowest client version is at least the other's, compared part by part.</summary>
    public readonly bool IsVersionBiggerOrEqualsTo(AssetDataVersion other)
    {
        // This check comes first, so of two records without a lowest client version neither counts
        // as at least the other.
        if (string.IsNullOrEmpty(MinClientVersion))
            return false;
        if (string.IsNullOrEmpty(other.MinClientVersion))
            return true;
        var mine = MinClientVersion.Split('.');
        var theirs = other.MinClientVersion.Split('.');
        // "1.2" and "1.2.0" are not comparable: the answer is false whichever side asks.
        if (mine.Length != theirs.Length)
        {
            EngineLog.LogError(
                "Versioning patterns mismatch: this: "
                    + MinClientVersion
                    + ", other: "
                    + other.MinClientVersion
            );
            return false;
        }
        for (var i = 0; i < mine.Length; i++)
        {
            // Parts compare as numbers from the left, and the first difference decides: "1.10.0"
            // beats "1.9.0" because 10 > 9, where a text comparison would say the opposite.
            var difference = Part(mine[i]).CompareTo(Part(theirs[i]));
            if (difference != 0)
                return difference > 0;
        }
        return true;
    }

    /// <summary>
    /// Both conditions must hold, so two records can be unordered: "1.2.0" at tick 100 is neither
    /// above nor below "1.3.0" at tick 50.
    /// </summary>
    public static bool operator >(AssetDataVersion left, AssetDataVersion right) =>
        left.IsVersionBiggerOrEqualsTo(right) & left.Timestamp > right.Timestamp;

    public static bool operator <(AssetDataVersion left, AssetDataVersion right) =>
        right.IsVersionBiggerOrEqualsTo(left) & left.Timestamp < right.Timestamp;

    /// <summary>
    /// A part that is not a number counts as 0, so "1.x.0" equals "1.0.0".
    /// </summary>
    private static long Part(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>
    /// Three parts, like the fallback, because versions with differing part counts do not compare.
    /// </summary>
    private static string ClientVersion() =>
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.0.0";
}
