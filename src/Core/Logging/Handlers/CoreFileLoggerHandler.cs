using System.Globalization;
using System.Text;
using Brindor.Core.Logging.Settings;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Handlers;

/// <summary>Appends one line per shown entry to a text file, opening and closing it each time.</summary>
/// <remarks>File-system errors are not caught: they reach the code that logged.</remarks>
public sealed class CoreFileLoggerHandler : LevelRoutingHandler
{
    private static readonly CompositeFormat Prefix = CompositeFormat.Parse("[{0}] {1} [{2}][{3}] ");

    private readonly Dictionary<string, TagSettings> _tagsDict;
    private readonly string _directory;
    private readonly string _file;
    private readonly LoggerSettingsSO? _settings;

    /// <summary>Writes to <paramref name="file"/> in <paramref name="directory"/> with the shared settings asset.</summary>
    public CoreFileLoggerHandler(string directory, string file)
        : this(directory, file, LoggerSettingsSO.Instance) { }

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    public CoreFileLoggerHandler(string directory, string file, LoggerSettingsSO? settings)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(file);
        _directory = directory;
        _file = Path.Join(directory, file);
        _settings = settings;
        _tagsDict = TagDictionary.ByCategory(settings?.LoggerCategories);
    }

    public override void Exception(Enum tag, Exception? exception, object? context)
    {
        if (exception is not null && TryGetShown(HandlerLevel.Exception, tag, out var settings))
        {
            var line = CreateMessage(
                settings,
                HandlerLevel.Exception,
                exception.Message,
                exception.StackTrace,
                []
            );
            WriteToFile(line);
        }
    }

    private protected override void Plain(
        HandlerLevel level,
        Enum tag,
        object? message,
        object? context
    )
    {
        if (TryGetShown(level, tag, out var settings))
        {
            WriteToFile(CreateMessage(settings, level, message?.ToString(), null, []));
        }
    }

    private protected override void Format(
        HandlerLevel level,
        Enum tag,
        object? context,
        string format,
        object?[]? args
    )
    {
        if (TryGetShown(level, tag, out var settings))
        {
            WriteToFile(CreateMessage(settings, level, format, null, args ?? []));
        }
    }

    private bool TryGetShown(HandlerLevel level, Enum tag, out TagSettings settings) =>
        _tagsDict.TryGetValue(LoggerTagName.Of(tag), out settings!) && level.IsShown(settings);

    /// <summary>A format without arguments is written as it stands, placeholders and all.</summary>
    private string CreateMessage(
        TagSettings settings,
        HandlerLevel level,
        string? message,
        string? stackTrace,
        object?[] args
    )
    {
        var timeStamp = _settings is { LogTime: true }
            ? CoreLoggerHelpers.GetTimeStamp()
            : string.Empty;
        var line = new StringBuilder().AppendFormat(
            CultureInfo.InvariantCulture,
            Prefix,
            level.UpperName,
            timeStamp,
            settings.CategoryName,
            settings.TagName
        );
        if (args.Length > 0)
        {
            line.AppendFormat(CultureInfo.InvariantCulture, message ?? string.Empty, args);
        }
        else
        {
            line.Append(message);
        }
        return line.Append(stackTrace).ToString();
    }

    private void WriteToFile(string line)
    {
        Directory.CreateDirectory(_directory);
        File.AppendAllText(_file, line + Environment.NewLine);
    }
}
