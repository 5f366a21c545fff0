using System.Globalization;

namespace Brindor.Core.Diagnostics;

/// <summary>
/// Keeps the crash report in a text file on this machine, one entry per line; nothing leaves the machine.
/// The file is emptied when it is first written in a run.
/// </summary>
public sealed class LocalCrashReportFile(string path) : ICrashReporter, IDisposable
{
    private readonly Dictionary<string, string> _customKeys = [];
    private StreamWriter? _writer;

    public string Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public string? UserId { get; private set; }

    public IReadOnlyDictionary<string, string> CustomKeys => _customKeys;

    public int ExceptionsRecorded { get; private set; }

    public void RecordLog(string line) => Write("log", line);

    public void RecordException(string message, string stackTrace)
    {
        ExceptionsRecorded++;
        Write("non-fatal", message + Environment.NewLine + stackTrace);
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        Write("user", userId);
    }

    public void SetCustomKey(string key, string value)
    {
        _customKeys[key] = value;
        Write("key", $"{key} = {value}");
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void Write(string kind, string text)
    {
        if (_writer is null)
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            _writer = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        _writer.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:O} [{kind}] {text}")
        );
    }
}
