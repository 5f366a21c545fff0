using System.Globalization;
using System.Text;

namespace Brindor.Core.Diagnostics;

/// <summary>
/// Keeps the crash report in a text file on this machine, one entry per line, readable by the user only; nothing
/// leaves the machine. A run that reports anything starts a new file. The report it finds there is kept when its
/// run crashed, that is ended without <see cref="MarkClosed"/>, and then moves the reports of earlier crashes one
/// number up (<c>crash-report.1.log</c> is the latest crash); a run that closed normally is simply replaced, so the
/// crashes are not pushed out by the runs that only noted the player's account.
/// </summary>
public sealed class LocalCrashReportFile(string path) : ICrashReporter, IDisposable
{
    /// <summary>How many reports of earlier runs that crashed are kept beside the current one; the oldest goes.</summary>
    public const int KeptEarlierReports = 5;

    /// <summary>The last entry of a run that ended normally.</summary>
    public const string ClosedNotice = "The game closed normally.";

    private const string ClosedKind = "closed";

    // More than the closing entry takes, however long its time stamp.
    private const int ClosingTailBytes = 256;

    /// <summary>
    /// How large one run's report may grow. An error repeated every frame would otherwise fill the disk; the first
    /// entries are the ones that tell what went wrong.
    /// </summary>
    public const long MaxReportBytes = 8 * 1024 * 1024;

    /// <summary>The last line of a report that reached <see cref="MaxReportBytes"/>.</summary>
    public const string TruncatedNotice =
        "The report is full; later entries of this run are left out.";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Dictionary<string, string> _customKeys = [];
    private StreamWriter? _writer;
    private bool _unwritable;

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

    /// <summary>Notes that the run ended normally, so that the next run does not keep its report as a crash.</summary>
    public void MarkClosed()
    {
        if (_writer is null)
            return;
        try
        {
            // Written even into a full report: without it the run would count as a crash.
            _writer.WriteLine(Entry(ClosedKind, ClosedNotice));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unwritable = true;
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void Write(string kind, string text)
    {
        if (_unwritable)
            return;
        try
        {
            _writer ??= Begin();
            var line = Entry(kind, text);
            if (
                _writer.BaseStream.Length + Encoding.UTF8.GetMaxByteCount(line.Length)
                > MaxReportBytes
            )
            {
                _writer.WriteLine(TruncatedNotice);
                _unwritable = true;
                return;
            }
            _writer.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not turn the error being reported into a crash; the game tells it itself.
            _unwritable = true;
        }
    }

    private static string Entry(string kind, string text) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:O} [{kind}] {text}");

    private StreamWriter Begin()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Rotate();
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new StreamWriter(Path, options) { AutoFlush = true };
    }

    /// <summary>The report of the run <paramref name="runsAgo"/> runs before this one; 0 is this run's.</summary>
    public static string EarlierPath(string path, int runsAgo)
    {
        ArgumentNullException.ThrowIfNull(path);
        return runsAgo == 0
            ? path
            : System.IO.Path.ChangeExtension(
                path,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{runsAgo}{System.IO.Path.GetExtension(path)}"
                )
            );
    }

    private void Rotate()
    {
        if (!File.Exists(Path) || EndedNormally(Path))
            return;
        for (var runsAgo = KeptEarlierReports; runsAgo > 0; runsAgo--)
        {
            var newer = EarlierPath(Path, runsAgo - 1);
            if (File.Exists(newer))
                File.Move(newer, EarlierPath(Path, runsAgo), overwrite: true);
        }
    }

    private static bool EndedNormally(string report)
    {
        using var file = File.OpenRead(report);
        file.Seek(Math.Max(0, file.Length - ClosingTailBytes), SeekOrigin.Begin);
        using var reader = new StreamReader(file, Encoding.UTF8);
        var tail = reader.ReadToEnd().TrimEnd();
        return tail.EndsWith($"[{ClosedKind}] {ClosedNotice}", StringComparison.Ordinal);
    }
}
