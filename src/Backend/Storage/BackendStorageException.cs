namespace Brindor.Backend.Storage;

/// <summary>What kept the save from being opened or written, so that the player is told what to do about it.</summary>
public enum StorageFault
{
    /// <summary>Any other reason; the message says which.</summary>
    Unusable,

    /// <summary>Another copy of the game or backend holds the save.</summary>
    InUse,

    /// <summary>The save or its log is damaged; both are kept as they are.</summary>
    Damaged,

    /// <summary>The file is a database, but no save of this backend.</summary>
    Foreign,

    /// <summary>The disk holding the save is full.</summary>
    DiskFull,

    /// <summary>The folder or the save may not be written.</summary>
    NotWritable,
}

/// <summary>The save cannot be opened or written; the message says why and what was kept.</summary>
public sealed class BackendStorageException(
    string message,
    Exception? inner = null,
    StorageFault fault = StorageFault.Unusable
) : Exception(message, inner)
{
    public StorageFault Fault { get; } = fault;
}
