using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>A logger level as the console shows it: its name, its switch in a tag's settings and its engine log type.</summary>
internal sealed class ConsoleLevel(string name, LogType engineType, Func<TagSettings, bool> isShown)
{
    public static readonly ConsoleLevel Verbose = new("Verbose", LogType.Log, tag => tag.Verbose);
    public static readonly ConsoleLevel Log = new("Log", LogType.Log, tag => tag.Log);
    public static readonly ConsoleLevel Info = new("Info", LogType.Log, tag => tag.Info);
    public static readonly ConsoleLevel Warning = new(
        "Warning",
        LogType.Warning,
        tag => tag.Warning
    );
    public static readonly ConsoleLevel Error = new("Error", LogType.Error, tag => tag.Error);
    public static readonly ConsoleLevel Exception = new(
        "Exception",
        LogType.Exception,
        tag => tag.Exception
    );

    public string Name { get; } = name;

    public LogType EngineType { get; } = engineType;

    public bool IsShown(TagSettings settings) => isShown(settings);
}
