using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>The compatibility rules that the version file and the name map share.</summary>
internal static class ManifestRules
{
    private const int MajorPrefixLength = 2;

    /// <summary>The same major version: the first two characters of the build version, "1." here.</summary>
    public static bool IsVersionCompatible(string? version, string buildVersion) =>
        version is not null
        && version.StartsWith(buildVersion[..MajorPrefixLength], StringComparison.Ordinal);

    public static bool IsPlatformCompatible(string? platform) =>
        string.Equals(
            platform,
            AssetBundleUtility.GetCurrentPlatformName(),
            StringComparison.Ordinal
        );
}
