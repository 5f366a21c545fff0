namespace Brindor.Core.Network.Certificates;

/// <summary>Where the platform's trust check reports its own log lines and errors.</summary>
public sealed class LoggingBridge
{
    public event Action<string>? NativeLog;

    public event Action<string>? NativeError;

    public void OnNativeLog(string message) => NativeLog?.Invoke(message);

    public void OnNativeError(string message) => NativeError?.Invoke(message);
}
