/*
 * Turns file requests into transfers and reports each file's end through callbacks.
 * LoadFromCacheOrDownload answers at once, joins a known download or queues a new one; the tick
 * routine then starts, checks, retries and finishes transfers. A file stays in _downloadsDict from
 * queueing until it succeeds, fails for good or is cancelled, and is also in _runningDownloads
 * while it transfers. Storing is left to the file's handler, which runs before the success
 * callbacks.
 */
using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Settings;
using Brindor.Core.Routines;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Routines;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>
/// Fetches files through their handlers: queue 0 for files from the server, queue 1 for embedded or cached ones,
/// each with its limit of transfers, checked once a frame. A failed transfer is retried at once.
/// </summary>
public class AssetBundleDownloader : IAssetBundleDownloader, IDisposable
{
    private const string BeforeSyncError = "Tried to load non embedded file before sync";
    private const int ServerQueue = 0;
    private const int LocalQueue = 1;

    private readonly IAssetBundleSyncService _syncService;
    private readonly ICoroutineService _coroutineProvider;
    private readonly IFileHandlerFactory _fileHandlerFactory;
    private readonly IServiceSetting _serviceSetting;
    private readonly IAssetBundleDownloadError? _errorHandler;
    private readonly Routine _tickCoroutine;
    private readonly DownloadQueue[] _downloadQueues;
    /// <summary>
    /// Holds waiting and running downloads, keyed by object identity: two FileItem objects with the
    /// same name count as two downloads.
    /// </summary>
    private readonly Dictionary<FileItem, FileDownload> _downloadsDict = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Dictionary<FileItem, FileDownload> _runningDownloads = new(
        ReferenceEqualityComparer.Instance
    );

    public AssetBundleDownloader(
        IAssetBundleSyncService syncService,
        ICoroutineService coroutineProvider,
        IFileHandlerFactory fileHandlerFactory,
        IServiceSetting serviceSetting,
        IAssetBundleDownloadError? errorHandler
    )
    {
        // The order must match ServerQueue and LocalQueue, which index this array. The limits are
        // read once here, whereas the retry limit is read from the settings at each failure.
        _downloadQueues =
        [
            new DownloadQueue(serviceSetting.MaxConcurrentDownloads),
            new DownloadQueue(serviceSetting.MaxConcurrentParallelDownloads),
        ];
        _syncService = syncService;
        _coroutineProvider = coroutineProvider;
        _fileHandlerFactory = fileHandlerFactory;
        _serviceSetting = serviceSetting;
        _errorHandler = errorHandler;
        // Started last, so that the routine finds all fields set even if its first step runs
        // immediately.
        _tickCoroutine = coroutineProvider.StartCoroutine(Tick());
    }

    public virtual int RequestCount => _downloadsDict.Count;

    public virtual void LoadFromCacheOrDownload(
        FileItem fileItem,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    ) => LoadFromCacheOrDownload([fileItem], loadIntoMemory, onLoad, onFailed);

    public virtual void LoadFromCacheOrDownload(
        FileItem[] fileItems,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    )
    {
        for (var i = 0; i < fileItems.Length; i++)
        {
            var file = fileItems[i];
            // A file already waiting or transferring is joined, not fetched twice. Null callbacks
            // may enter the lists here, and Call ignores them.
            if (_downloadsDict.TryGetValue(file, out var known))
            {
                known.OnFailureCallbacks.Add(onFailed);
                known.OnSuccessCallbacks.Add(onLoad);
                known.LoadIntoMemory |= loadIntoMemory;
                continue;
            }
            var name = file.Name ?? "";
            var handler =
                _fileHandlerFactory.GetFileHandlerForType(file.Type)
                ?? throw new InvalidOperationException(
                    $"No file handler takes files of type {file.Type}."
                );
            var embedded = _syncService.IsFileEmbedded(name);
            var cached = handler.IsCached(name);
            // Nothing to transfer: the bundle is in memory or the raw file is on disk. onLoad runs
            // before this method returns, so callers must have their state ready beforehand.
            if (handler.GetLoadType(name) != FileLoadType.AsyncQueue)
            {
                Call(onLoad);
                continue;
            }
            // Only embedded files may load before the sync has finished. A cached file still needs
            // the sync, but then takes the local queue.
            if (embedded || _syncService.Status == SyncStatus.Synced)
            {
                Queue(
                    file,
                    embedded || cached ? LocalQueue : ServerQueue,
                    loadIntoMemory,
                    handler,
                    onLoad,
                    onFailed
                );
                continue;
            }
            // The rest of the request is refused too: each file hears so, rather than waiting for ever.
            for (var rest = i; rest < fileItems.Length; rest++)
            {
                // If the third of five files is refused, onFailed runs three times, while the
                // first two keep their downloads or have already succeeded.
                Call(onFailed);
                Report(fileItems[rest].Name ?? "", BeforeSyncError);
            }
            return;
        }
    }

    /// <summary>
    /// Drops waiting and running downloads without calling their callbacks.
    /// </summary>
    public virtual void Cancel()
    {
        foreach (var download in _downloadsDict.Values)
            download.Dispose();
        _downloadsDict.Clear();
        foreach (var queue in _downloadQueues)
            queue.PendingDownloads.Clear();
        _runningDownloads.Clear();
    }

    public virtual void Dispose()
    {
        Cancel();
        _coroutineProvider.StopCoroutine(_tickCoroutine);
        GC.SuppressFinalize(this);
    }

    private void Queue(
        FileItem file,
        int queue,
        bool loadIntoMemory,
        IFileHandler handler,
        Action? onLoad,
        Action? onFailed
    )
    {
        var download = new FileDownload(
            file,
            _syncService.GetFileUrl(file.Name ?? ""),
            loadIntoMemory,
            handler
        );
        if (onLoad is not null)
            download.OnSuccessCallbacks.Add(onLoad);
        if (onFailed is not null)
            download.OnFailureCallbacks.Add(onFailed);
        // The caller has already checked that the file is unknown; Add would throw on a second
        // entry for the same object.
        _downloadQueues[queue].PendingDownloads.Enqueue(download);
        _downloadsDict.Add(file, download);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            UpdateDownloading();
            yield return null;
        }
    }

    private void UpdateDownloading()
    {
        // Finished transfers are cleared first, so their places can be refilled in the same frame.
        CheckRunning();
        foreach (var queue in _downloadQueues)
        {
            // The running count spans both queues, so each limit is measured against the total.
            // With limits 3 and 5 and four files waiting in each queue, the server queue starts
            // three and the local queue min(5 - 3, 4) = 2. On the next frame the server queue gets
            // 3 - 5 = -2, and its loop does not run.
            var free = Math.Min(
                queue.MaxConcurrentDownloads - _runningDownloads.Count,
                queue.PendingDownloads.Count
            );
            for (var i = 0; i < free; i++)
            {
                var download = queue.PendingDownloads.Dequeue();
                download.Start();
                _runningDownloads.Add(download.FileItem, download);
            }
        }
    }

    private void CheckRunning()
    {
        // Works on a copy, since finishing a download removes it and a callback may call Cancel. A
        // download cancelled that way has no transfer any more and is skipped below.
        foreach (var download in _runningDownloads.Values.ToList())
        {
            var transfer = download.WebDownload;
            if (transfer is null || !transfer.IsDone)
                continue;
            if (!transfer.HasError)
                Succeed(download);
            else if (download.Tries < _serviceSetting.MaxDownloadRetries)
            {
                // With a retry limit of 2, a file gets three attempts: the first and two retries.
                // The old transfer is disposed before Start puts a new one in its place.
                download.Tries++;
                download.Dispose();
                download.Start();
            }
            else
            {
                // Taken before Fail, which disposes the transfer that holds the text.
                var error = transfer.Error ?? "";
                Fail(download);
                Report(download.FileItem.Name ?? "", error);
            }
        }
    }

    private void Succeed(FileDownload download)
    {
        // Forgotten before any callback runs, so a callback that asks for the same file again
        // starts a new download. Otherwise it would join this finished one and add to the list
        // CallAll is walking through.
        Forget(download);
        try
        {
            // Must come before Dispose, because the handler reads the transfer, and before the
            // success callbacks, which expect to find the file stored. An error in storing is not
            // retried, even if tries are left.
            download.OnDownloaded();
        }
        catch (Exception exception)
            when (exception
                    is InvalidDataException
                        or IOException
                        or ArgumentException
                        or UnauthorizedAccessException
            )
        {
            // A file that arrives but cannot be stored or opened has failed.
            download.Dispose();
            CallAll(download.OnFailureCallbacks);
            Report(download.FileItem.Name ?? "", exception.Message);
            return;
        }
        download.Dispose();
        CallAll(download.OnSuccessCallbacks);
    }

    private void Fail(FileDownload download)
    {
        Forget(download);
        download.Dispose();
        CallAll(download.OnFailureCallbacks);
    }

    /// <summary>
    /// The waiting queue needs no cleaning, as a running download was taken out of it when it
    /// started.
    /// </summary>
    private void Forget(FileDownload download)
    {
        _runningDownloads.Remove(download.FileItem);
        _downloadsDict.Remove(download.FileItem);
    }

    private void Report(string fileName, string error)
    {
        if (_errorHandler is null)
            return;
        try
        {
            _errorHandler.OnAssetBundleDownloadError(fileName, error);
        }
        catch (Exception exception)
        {
            // The handler's own error is logged; the other downloads go on.
            EngineLog.LogException(exception);
        }
    }

    private static void CallAll(List<Action?> callbacks)
    {
        foreach (var callback in callbacks)
            Call(callback);
    }

    private static void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            // One caller's fault must not end the tick routine and with it every transfer.
            EngineLog.LogException(exception);
        }
    }

    /// <summary>Downloads waiting for a transfer, with the limit used when this queue starts them.</summary>
    public sealed class DownloadQueue(int maxConcurrentDownloads)
    {
        public int MaxConcurrentDownloads { get; } = maxConcurrentDownloads;

        public Queue<FileDownload> PendingDownloads { get; } = new();
    }
}
