using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Sync;

/// <summary>Which files and assets exist, where each file is read from, and synchronisation with an asset server.</summary>
public interface IAssetBundleSyncService : IDisposable
{
    SyncStatus Status { get; }

    IEnumerator Initialize();

    IEnumerator Sync(IServerSetting serverSetting);

    IEnumerator Sync(IServerSetting serverSetting, string nameMapHash);

    FileItem[] GetBundleWithDependencies(FileItem[] fileItems);

    FileItem? GetBundleItemByID(int id);

    FileItem? GetBundleItemForAsset(string asset, bool canBeNull);

    AssetItem GetAssetItemByName(string assetName);

    bool IsAssetInBundle(string asset);

    bool IsFileEmbedded(string name);

    string? GetPathFromGUID(string guid);

    bool IsBundleDownloaded(FileItem fileItem);

    List<FileItem> GetFileDownloadPackageBundleDatas(string name);

    /// <summary>Whether the name map in force has a download package of that name.</summary>
    bool HasFileDownloadPackage(string name);

    string GetFileUrl(string assetBundleName);

    IEnumerable<string> GetAllAssetNames();
}
