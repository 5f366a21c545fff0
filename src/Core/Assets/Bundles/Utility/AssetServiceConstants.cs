namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>The numbers the bundle library runs with.</summary>
public static class AssetServiceConstants
{
    public const int DefaultMaxConcurrentDownloads = 2;
    public const int DefaultMaxDownloadRetries = 5;

    /// <summary>Nested steps a direct-chain promise of the library may take within one frame.</summary>
    public const int DirectChainCoroutineProviderMaxIterationsInSameFrame = 20;

    public const string PackageName = "AssetService";
    public const string ResourceRelativePackageFolderPath = "AssetService/";
    public const string SettingsFileName = "AssetServiceSettings";
}
