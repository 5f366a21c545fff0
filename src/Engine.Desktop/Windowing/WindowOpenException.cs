namespace Brindor.Engine.Desktop.Windowing;

/// <summary>The window could not be opened; the message is one line for the player.</summary>
public sealed class WindowOpenException : Exception
{
    public WindowOpenException(string message)
        : base(message) { }

    public WindowOpenException(string message, Exception innerException)
        : base(message, innerException) { }
}
