using System.Collections;
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Proxies;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Routines;
using Brindor.Core.Routines.Promises;

namespace Brindor.Core.Assets.Bundles.Sync;

/// <summary>
/// Initialises the manifests from the package and the device cache, synchronises them with an asset server, and
/// answers which file holds an asset, which files a bundle needs and where each file is read from.
/// </summary>
public partial class AssetBundleSyncService : IAssetBundleSyncService
{
    private readonly Dictionary<string, AssetItem> _activeGuidMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetItem> _activeAssetNameMap = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, List<FileItem>> _activeFileDownloadPackageMap = new(
        StringComparer.Ordinal
    );
    private readonly HashSet<string> _activeEmbeddedFilesMap = new(StringComparer.Ordinal);
    private readonly IAssetBundleSyncServiceError? _errorHandler;
    private readonly IFileHandlerFactory _fileHandlerFactory;
    private readonly ICoroutineService _coroutineProvider;
    private readonly ISyncManifestProxy<AssetDataVersion> _versionsProxy;
    private readonly ISyncManifestProxy<AssetDataMap> _nameMapProxy;
    private readonly ISyncManifestProxy<EmbeddedFilesMap> _embeddedFilesProxy;
    private FileItem[] _activeFilesList = [];
    private IServerSetting? _serverSetting;

    public AssetBundleSyncService(
        IFileHandlerFactory fileHandlerFactory,
        ICoroutineService coroutineProvider,
        ISyncManifestProxy<AssetDataVersion> versionsProxy,
        ISyncManifestProxy<AssetDataMap> nameMapProxy,
        ISyncManifestProxy<EmbeddedFilesMap> embeddedFilesProxy,
        IAssetBundleSyncServiceError? errorHandler
    )
    {
        _fileHandlerFactory = fileHandlerFactory;
        _coroutineProvider = coroutineProvider;
        _versionsProxy = versionsProxy;
        _nameMapProxy = nameMapProxy;
        _embeddedFilesProxy = embeddedFilesProxy;
        _errorHandler = errorHandler;
    }

    public SyncStatus Status { get; private set; } = SyncStatus.None;

    public virtual IEnumerator Initialize()
    {
        if (Status > SyncStatus.InitializationFailed)
        {
            // A refusal leaves the status of the run that holds it.
            yield return Refuse("Cannot initialize. System status: " + Status, initializing: true);
            yield break;
        }
        _serverSetting = ServerSetting.GetCached();
        Status = SyncStatus.Initializing;
        yield return RunPhases(
            initializing: true,
            () => _versionsProxy.Initialize(AssetBundleConstants.VersionFullFileName),
            () => _nameMapProxy.Initialize(HashedNameMap(AssetBundleConstants.JsonFileExtension)),
            PostInitialize
        );
    }

    public virtual IEnumerator Sync(IServerSetting serverSetting) =>
        SyncPhases(
            serverSetting,
            () =>
                _versionsProxy.FetchRemote(AssetBundleConstants.VersionFullFileName, serverSetting),
            () => HashedNameMap(AssetBundleConstants.BytesFileExtension)
        );

    public virtual IEnumerator Sync(IServerSetting serverSetting, string nameMapHash) =>
        SyncPhases(
            serverSetting,
            () => SetRemoteVersion(nameMapHash),
            () =>
                AssetBundleUtility.AddSuffixToFileName(
                    AssetBundleConstants.NameMapFullFileName,
                    nameMapHash
                )
        );

    public virtual void Dispose()
    {
        Status = SyncStatus.None;
        _activeGuidMap.Clear();
        _activeAssetNameMap.Clear();
        _activeFileDownloadPackageMap.Clear();
        _activeEmbeddedFilesMap.Clear();
        GC.SuppressFinalize(this);
    }

    private IEnumerator SyncPhases(
        IServerSetting serverSetting,
        Func<IEnumerator> versionPhase,
        Func<string> nameMapFileName
    )
    {
        if (Status >= SyncStatus.Syncing)
        {
            yield return Refuse(
                "Cannot Sysnc. You first need to Initialize the system. System status: " + Status,
                initializing: false
            );
            yield break;
        }
        if (PreSyncRefusal(serverSetting) is { } refusal)
        {
            yield return Failed(refusal, initializing: false);
            yield break;
        }
        _serverSetting = serverSetting;
        serverSetting.Cache();
        Status = SyncStatus.Syncing;
        yield return RunPhases(
            initializing: false,
            versionPhase,
            () => _nameMapProxy.FetchRemote(nameMapFileName(), serverSetting),
            PostSync
        );
    }

    // Each phase is a promise of its own; the first that fails ends the run.
    private IEnumerator RunPhases(bool initializing, params Func<IEnumerator>[] phases)
    {
        foreach (var phase in phases)
        {
            string? failure = null;
            yield return RunPhase(phase(), error => failure = error);
            if (!string.IsNullOrEmpty(failure))
            {
                yield return Failed(failure, initializing);
                yield break;
            }
        }
    }

    private static string? PreSyncRefusal(IServerSetting serverSetting) =>
        AssetBundleUtility.IsServerTypeSimulation(serverSetting)
            ? "Simulation Mode is just allowed for editor mode"
        : AssetBundleUtility.IsServerTypeHttp(serverSetting) ? null
        : "Skipping the Sync phase because your server setup is not a remote one";

    private IEnumerator PostInitialize()
    {
        BuildNameMapLookups();
        if (NameMapValidity() is { } invalid)
        {
            yield return new PromiseFailureYieldInstruction(invalid);
            yield break;
        }
        yield return _embeddedFilesProxy.Initialize(AssetBundleConstants.EmbeddedFilesFileName);
        _activeEmbeddedFilesMap.Clear();
        foreach (var name in _embeddedFilesProxy.Version.Files ?? [])
            _activeEmbeddedFilesMap.Add(name);
        Status = SyncStatus.Initialized;
    }

    private IEnumerator PostSync()
    {
        BuildNameMapLookups();
        if (NameMapValidity() is { } invalid)
        {
            yield return new PromiseFailureYieldInstruction(invalid);
            yield break;
        }
        Status = SyncStatus.Synced;
    }

    private PromiseEnumerator RunPhase(IEnumerator phase, Action<string> onFailure) =>
        _coroutineProvider.StartCoroutineWithPromise(phase, failure => onFailure(failure.Error));

    private PromiseFailureYieldInstruction Failed(string error, bool initializing)
    {
        Status = initializing ? SyncStatus.InitializationFailed : SyncStatus.SyncFailed;
        return Refuse(error, initializing);
    }

    private PromiseFailureYieldInstruction Refuse(string error, bool initializing)
    {
        if (initializing)
            _errorHandler?.OnAssetProviderInitializationError(error);
        else
            _errorHandler?.OnAssetProviderSyncWithServerError(error);
        return new PromiseFailureYieldInstruction(error);
    }

    private string HashedNameMap(string extension) =>
        AssetBundleConstants.NameMapFileName + "_" + _versionsProxy.Version.Hash + extension;

    // Inside a phase, so that a refused hash fails the synchronisation like any other phase.
    private IEnumerator SetRemoteVersion(string nameMapHash)
    {
        ((VersionsProxy)_versionsProxy).SetRemote(
            AssetBundleConstants.VersionFullFileName,
            nameMapHash
        );
        yield break;
    }
}
