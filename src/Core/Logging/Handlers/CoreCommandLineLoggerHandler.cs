using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Handlers;

/// <summary>Writes one line per shown entry to standard output, such as "[ERROR][Category][Tag] text".</summary>
public sealed class CoreCommandLineLoggerHandler : LevelRoutingHandler
{
    private readonly TextWriter _output;
    private Dictionary<string, TagSettings> _tagsDict;
    private bool _showTimestamp;

    /// <summary>Writes to <paramref name="output"/>, or to standard output when none is given.</summary>
    /// <exception cref="ArgumentException">The categories hold two records of one tag.</exception>
    public CoreCommandLineLoggerHandler(
        List<LoggerCategory>? loggerCategories,
        bool showTimeStamp,
        TextWriter? output = null
    )
    {
        _output = output ?? Console.Out;
        _tagsDict = TagDictionary.ByCategory(loggerCategories);
        _showTimestamp = showTimeStamp;
    }

    public void SetShowTimestamp(bool show) => _showTimestamp = show;

    /// <summary>Takes new categories and rebuilds the tag map; none leaves the map as it was.</summary>
    public void SetLoggerCategories(List<LoggerCategory>? loggerCategories)
    {
        if (loggerCategories is not null)
        {
            _tagsDict = TagDictionary.ByCategory(loggerCategories);
        }
    }

    public override void Exception(Enum tag, Exception? exception, object? context)
    {
        if (exception is null || !TryGetShown(HandlerLevel.Exception, tag, out var settings))
        {
            return;
        }
        _output.WriteLine(Prefix(HandlerLevel.Exception, settings) + exception.Message);
        if (exception.StackTrace is { } stackTrace)
        {
            _output.WriteLine(stackTrace);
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
            _output.WriteLine(Prefix(level, settings) + message);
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
            _output.WriteLine(Prefix(level, settings) + format, args ?? []);
        }
    }

    private bool TryGetShown(HandlerLevel level, Enum tag, out TagSettings settings) =>
        _tagsDict.TryGetValue(LoggerTagName.Of(tag), out settings!) && level.IsShown(settings);

    private string Prefix(HandlerLevel level, TagSettings settings) =>
        (_showTimestamp ? CoreLoggerHelpers.GetTimeStamp() : string.Empty)
        + "["
        + level.UpperName
        + "]["
        + settings.CategoryName
        + "]["
        + settings.TagName
        + "] ";
}
