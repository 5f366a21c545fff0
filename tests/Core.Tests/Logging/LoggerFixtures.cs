/*
 * Supplies the logger tests with known tags, settings and a recording engine handler.
 * ProbeSettings builds its records through Tag, and their keys match the names in ProbeTag, which
 * ties a test's tag to its switches.
 */
using System.Globalization;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Tests.Logging;

/// <summary>
/// The attribute lets the default settings find these tags as well.
/// </summary>
[LoggerTag]
internal enum ProbeTag
{
    Probe_Shown = 0,
    Probe_Quiet = 1,
    Probe_Unlisted = 2,
    NoCategory = 3,
}

internal sealed class ProbeAsset : DataAsset;

internal static class LoggerFixtures
{
    public static readonly LoggerColor Red = new(1, 0, 0, 1);

    /// <summary>Probe_Shown on at every level, Probe_Quiet off at every level, Probe_Unlisted without a record.</summary>
    public static CoreLoggerSettings ProbeSettings(bool logTime = false)
    {
        var probe = new LoggerCategory("Probe");
        probe.TagSettingsEntries.Add(Tag("Shown", "Probe", on: true));
        probe.TagSettingsEntries.Add(Tag("Quiet", "Probe", on: false));
        return new CoreLoggerSettings { LogTime = logTime, LoggerCategories = [probe] };
    }

    /// <summary>
    /// The one flag sets all six level switches together.
    /// </summary>
    public static TagSettings Tag(string tag, string category, bool on) =>
        new(tag, category, Red, on, on, on, on, on, on);
}

/// <summary>An engine log handler that keeps what it is given, formatted as the engine formats it.</summary>
internal sealed class CapturingLogHandler : ILogHandler
{
    public List<(LogType Type, object? Context, string Text)> Lines { get; } = [];

    public List<(Exception Exception, object? Context)> Exceptions { get; } = [];

    /// <summary>
    /// Formats even when there are no arguments, so a message with braces wrongly passed as the
    /// format throws here instead of slipping through.
    /// </summary>
    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Lines.Add((logType, context, string.Format(CultureInfo.InvariantCulture, format, args)));

    public void LogException(Exception exception, object? context) =>
        Exceptions.Add((exception, context));
}
