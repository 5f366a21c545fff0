using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging;

/// <summary>A logger level as handlers show it: its name, its switch in a tag's settings and its engine log type.</summary>
internal sealed class HandlerLevel(string name, LogType engineType, Func<TagSettings, bool> isShown)
{
    public static readonly HandlerLevel Verbose = new("Verbose", LogType.Log, tag => tag.Verbose);
    public static readonly HandlerLevel Log = new("Log", LogType.Log, tag => tag.Log);
    public static readonly HandlerLevel Info = new("Info", LogType.Log, tag => tag.Info);
    public static readonly HandlerLevel Warning = new(
        "Warning",
        LogType.Warning,
        tag => tag.Warning
    );
    public static readonly HandlerLevel Error = new("Error", LogType.Error, tag => tag.Error);
    public static readonly HandlerLevel Exception = new(
        "Exception",
        LogType.Exception,
        tag => tag.Exception
    );

    public string Name { get; } = name;

    /// <summary>The name as files and standard output show it, such as "WARNING".</summary>
    public string UpperName { get; } = name.ToUpperInvariant();

    /// <summary>The name as log viewers receive it, such as "warning".</summary>
    public string LowerName { get; } = name.ToLowerInvariant();

    public LogType EngineType { get; } = engineType;

    public bool IsShown(TagSettings settings) => isShown(settings);
}
