using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Core.Assets.Bundles.Sync;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>Raises every failed bundle download as an error.</summary>
public sealed class AssetBundleDownloadErrorHandler : IAssetBundleDownloadError
{
    public void OnAssetBundleDownloadError(string bundleName, string error) =>
        throw new InvalidOperationException($"Bundle {bundleName} could not be downloaded {error}");
}

/// <summary>Raises every failed initialisation or synchronisation as an error.</summary>
public sealed class AssetBundleSyncServiceErrorHandler : IAssetBundleSyncServiceError
{
    public void OnAssetProviderInitializationError(string error) =>
        throw new InvalidOperationException($"Asset provider initialization error: {error}");

    public void OnAssetProviderSyncWithServerError(string error) =>
        throw new InvalidOperationException($"Asset provider syncing with server failed: {error}");

    public void OnAssetBundleSyncServiceError(string error) =>
        throw new InvalidOperationException($"Asset bundle syncing with server failed {error}");
}

/// <summary>Raises every asset that cannot be resolved or found as an error.</summary>
public sealed class LoadAssetErrorHandler : ILoadAssetError
{
    public void OnCouldNotResolveBundleNameMapError(string assetName) =>
        throw new InvalidOperationException($"Could not resolve bundle for {assetName}");

    public void OnAssetCouldNotBeFoundInBundleError(string assetName, string bundleName) =>
        throw new InvalidOperationException($"Asset {assetName} not found in Bundle {bundleName}");
}
