namespace Brindor.Backend.Storage;

/// <summary>The save cannot be opened or written; the message says why and what was kept.</summary>
public sealed class BackendStorageException(string message, Exception? inner = null)
    : Exception(message, inner);
