namespace Brindor.Core.Assets.Bundles.Sync;

public enum SyncStatus
{
    None = -1,
    InitializationFailed = 0,
    Initializing = 1,
    Initialized = 2,
    SyncFailed = 3,
    Syncing = 4,
    Synced = 5,
}
