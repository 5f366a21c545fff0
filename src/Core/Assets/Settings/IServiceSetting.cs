namespace Brindor.Core.Assets.Settings;

/// <summary>The download limits of the asset library.</summary>
public interface IServiceSetting
{
    int MaxDownloadRetries { get; }

    int MaxConcurrentDownloads { get; }

    int MaxConcurrentParallelDownloads { get; }

    bool ClearCacheOnPlay { get; }
}
