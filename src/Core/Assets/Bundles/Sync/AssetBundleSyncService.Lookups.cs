using System.Text;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Assets.Bundles.Sync;

public partial class AssetBundleSyncService
{
    public virtual FileItem[] GetBundleWithDependencies(FileItem[] fileItems) =>
        [
            .. AssetBundleLoadInfo
                .GetForBundles(fileItems, this, withDependencies: true)
                .RequiredBundles.Select(info => info.FileItem),
        ];

    public virtual FileItem? GetBundleItemByID(int id) =>
        id >= 0 && id < _activeFilesList.Length ? _activeFilesList[id] : null;

    public virtual FileItem? GetBundleItemForAsset(string asset, bool canBeNull)
    {
        if (_activeAssetNameMap.TryGetValue(asset, out var item))
            return _activeFilesList[item.FileLookupId];
        return canBeNull
            ? null
            : throw new InvalidOperationException(
                "requested asset not in the current name map, reinit the bundle manager to sync version files: "
                    + asset
            );
    }

    public virtual AssetItem GetAssetItemByName(string assetName) => _activeAssetNameMap[assetName];

    public virtual bool IsAssetInBundle(string asset) =>
        GetBundleItemForAsset(asset, true) is not null;

    public virtual bool IsFileEmbedded(string name) => _activeEmbeddedFilesMap.Contains(name);

    public virtual string? GetPathFromGUID(string guid) =>
        _activeGuidMap.TryGetValue(guid, out var item) ? item.Path : null;

    public virtual bool IsBundleDownloaded(FileItem fileItem) =>
        _fileHandlerFactory.GetFileHandlerForType(fileItem.Type)!.IsCached(fileItem.Name ?? "");

    public virtual List<FileItem> GetFileDownloadPackageBundleDatas(string name) =>
        _activeFileDownloadPackageMap.TryGetValue(name, out var files) ? files : [];

    public virtual bool HasFileDownloadPackage(string name) =>
        _activeFileDownloadPackageMap.ContainsKey(name);

    public virtual string GetFileUrl(string assetBundleName)
    {
        var setting =
            _serverSetting
            ?? throw new InvalidOperationException(
                "The asset bundles are neither initialised nor synced."
            );
        return IsFileEmbedded(assetBundleName)
            ? setting.GetEmbeddedUrl(assetBundleName)
            : setting.GetRemoteUrl(assetBundleName);
    }

    public virtual IEnumerable<string> GetAllAssetNames() => _activeAssetNameMap.Keys;

    private void BuildNameMapLookups()
    {
        var map = _nameMapProxy.Version;
        if (map.Files is not null)
            _activeFilesList = map.Files;
        _activeAssetNameMap.Clear();
        _activeGuidMap.Clear();
        foreach (var item in map.Items ?? [])
        {
            if (!string.IsNullOrEmpty(item.Path))
                _activeAssetNameMap.TryAdd(item.Path, item);
            if (!string.IsNullOrEmpty(item.GUID))
                _activeGuidMap.Add(item.GUID, item);
        }
        _activeFileDownloadPackageMap.Clear();
        foreach (var package in map.FileDownloadPackages ?? [])
            _activeFileDownloadPackageMap.Add(
                package.Name ?? "",
                [.. package.Files.Select(position => _activeFilesList[position])]
            );
    }

    private string? NameMapValidity()
    {
        var map = _nameMapProxy.Version;
        var origin = _nameMapProxy.Origin;
        var text = new StringBuilder();
        if (map.Files is not { Length: > 0 })
            text.Append("- The Files list in the loaded NameMap (from ")
                .Append(origin)
                .Append(") is empty!\n");
        if (_activeAssetNameMap.Count == 0)
            text.Append("- The Items list in the loaded NameMap (from ")
                .Append(origin)
                .Append(") is empty!\n");
        // File names become paths in the data folder: a map that names anything else is refused whole.
        foreach (var file in map.Files ?? [])
            if (!SafeFileNames.IsPlainFileName(file.Name))
                text.Append("- The file name \"")
                    .Append(file.Name)
                    .Append("\" in the loaded NameMap (from ")
                    .Append(origin)
                    .Append(") is not a plain file name!\n");
        return text.Length == 0 ? null : text.ToString();
    }
}
