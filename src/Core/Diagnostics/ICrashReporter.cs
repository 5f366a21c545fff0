namespace Brindor.Core.Diagnostics;

/// <summary>Where crash reports go: log lines, non-fatal exceptions, the user and custom keys.</summary>
public interface ICrashReporter
{
    void RecordLog(string line);

    void RecordException(string message, string stackTrace);

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}
