namespace Brindor.Core.Account.SecuredData;

/// <summary>The store of secrets cannot be opened, read or written; nothing in it was changed.</summary>
public sealed class SecureDataException : Exception
{
    public SecureDataException() { }

    public SecureDataException(string message)
        : base(message) { }

    public SecureDataException(string message, Exception innerException)
        : base(message, innerException) { }
}
