namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>The fixed names of the bundle library's files and folders.</summary>
public static class AssetBundleConstants
{
    public static readonly int HashLength = 32;

    public static readonly DateTime DateTimeOf1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public const string JsonFileExtension = ".json";
    public const string BytesFileExtension = ".bytes";
    public const string SceneFileExtension = ".scene";
    public const string VersionFileName = "AssetsVersionFile";
    public const string VersionFullFileName = "AssetsVersionFile.json";
    public const string NameMapFileName = "AssetsNameMap";
    public const string NameMapFullFileName = "AssetsNameMap.json";
    public const string NameMapCompressedFullFileName = "AssetsNameMap.bytes";
    public const string EmbeddedFileName = "EmbeddedFiles";
    public const string EmbeddedFilesFileName = "EmbeddedFiles.json";
    public const string DefaultRawAssetSaveFolder = "rawassets";
    public const string AssetBundlesPackagedAssetFolder = "Bundles";
}
