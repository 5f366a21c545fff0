/*
 * Holds the deserialized name map, whose files are referred to by position: reordering Files
 * breaks asset lookups, dependencies and packages alike.
 */
namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>The name map: every file with its dependencies, every asset with its file, and the download packages.</summary>
public struct AssetDataMap : IAssetManifest
{
    public const string BUILD_VERSION = "1.1";

    /// <summary>
    /// BundlePacker computes this from the JSON while it is still null, so hashing the finished
    /// text gives a different value.
    /// </summary>
    public string? Hash { get; set; }

    public string? Version { get; set; }

    public string? Platform { get; set; }

    public FileItem[]? Files { get; set; }

    public AssetItem[]? Items { get; set; }

    public FileDownloadPackageDefinitionItem[]? FileDownloadPackages { get; set; }

    public readonly string? BuildVersion => BUILD_VERSION;

    public readonly string? TargetVersion => Version;

    public readonly string? TargetPlatform => Platform;

    /// <summary>
    /// Against "1.1", "1.7" passes, while "2.0" and null do not.
    /// </summary>
    public readonly bool IsVersionCompatible =>
        ManifestRules.IsVersionCompatible(Version, BUILD_VERSION);

    public readonly bool IsPlatformCompatible => ManifestRules.IsPlatformCompatible(Platform);
}
