using Brindor.Foundation.Storage;

namespace Brindor.Core.Account.SecuredData;

/// <summary>The store of secrets cannot be opened, read or written; nothing in it was changed.</summary>
public sealed class SecureDataException : Exception
{
    public SecureDataException() { }

    public SecureDataException(string message)
        : base(message) { }

    public SecureDataException(string message, Exception innerException)
        : base(message, innerException) { }

    /// <summary>The store could not be written because its disk is full; it is not damaged.</summary>
    public bool IsDiskFull => InnerException is IOException io && DiskErrors.IsFull(io);

    /// <summary>The user may not read or write the store's folder or files, or its disk is read-only; it is not damaged.</summary>
    public bool IsAccessDenied =>
        InnerException is UnauthorizedAccessException
        || InnerException is IOException io && DiskErrors.IsReadOnly(io);
}
