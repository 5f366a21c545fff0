/*
 * Keeps the download limits in private fields and shows them read-only through IServiceSetting. A
 * new instance starts from the defaults, and the factory method replaces them with its arguments,
 * unchanged.
 */
using Brindor.Engine.Assets;

namespace Brindor.Core.Assets.Settings;

/// <summary>The asset library's download settings, as content sets them.</summary>
public class ServiceSetting : DataAsset, IServiceSetting
{
    /// <summary>
    /// Starts both the plain and the parallel limit, so changing it moves both.
    /// </summary>
    private const int DefaultMaxConcurrentDownloads = 2;
    private const int DefaultMaxDownloadRetries = 5;

    /// <summary>
    /// These fields cannot be readonly, because the factory assigns them after construction.
    /// </summary>
    private bool _clearCacheOnPlay;
    private int _maxConcurrentDownloads = DefaultMaxConcurrentDownloads;
    private int _maxConcurrentParallelDownloads = DefaultMaxConcurrentDownloads;
    private int _maxDownloadRetries = DefaultMaxDownloadRetries;

    public virtual int MaxDownloadRetries => _maxDownloadRetries;

    public virtual int MaxConcurrentDownloads => _maxConcurrentDownloads;

    public virtual int MaxConcurrentParallelDownloads => _maxConcurrentParallelDownloads;

    public virtual bool ClearCacheOnPlay => _clearCacheOnPlay;

    /// <summary>
    /// The three limits are neighbouring ints, so swapped arguments still compile: 4, 3, 1 means 4
    /// concurrent, 3 parallel and 1 retry.
    /// </summary>
    public static ServiceSetting CreateServiceSetting(
        string name,
        int maxConcurrentDownloads,
        int maxConcurrentParallelDownloads,
        int maxDownloadRetries,
        bool clearCacheOnPlay
    ) =>
        new()
        {
            Name = name,
            _maxConcurrentDownloads = maxConcurrentDownloads,
            _maxConcurrentParallelDownloads = maxConcurrentParallelDownloads,
            _maxDownloadRetries = maxDownloadRetries,
            _clearCacheOnPlay = clearCacheOnPlay,
        };
}
