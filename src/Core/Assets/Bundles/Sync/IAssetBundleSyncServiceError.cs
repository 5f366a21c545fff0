namespace Brindor.Core.Assets.Bundles.Sync;

/// <summary>Told of every failed initialisation or synchronisation.</summary>
public interface IAssetBundleSyncServiceError
{
    void OnAssetProviderInitializationError(string error);

    void OnAssetProviderSyncWithServerError(string error);
}
