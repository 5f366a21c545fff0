namespace Brindor.Core.Localization.Data;

/// <summary>A text table that cannot be read; the message names the table, the line and the key.</summary>
public sealed class LocalizationTextException : Exception
{
    public LocalizationTextException() { }

    public LocalizationTextException(string message)
        : base(message) { }

    public LocalizationTextException(string message, Exception innerException)
        : base(message, innerException) { }
}
