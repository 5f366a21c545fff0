using System.Globalization;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Logging;

/// <summary>Hands composed lines to an engine log handler.</summary>
internal static class EngineLines
{
    private const string Verbatim = "{0}";

    /// <summary>
    /// Fills the format's placeholders here, so that doubled braces turn single and a placeholder without
    /// argument fails at once, whatever the engine handler does with an empty argument list.
    /// </summary>
    public static void Write(
        ILogHandler engineLogger,
        LogType type,
        object? context,
        string format,
        object?[] args
    )
    {
        var line = string.Format(CultureInfo.InvariantCulture, format, args);
        engineLogger.LogFormat(type, EngineContext.Of(context), Verbatim, line);
    }

    /// <summary>Writes a text as it stands.</summary>
    public static void WriteText(ILogHandler engineLogger, LogType type, string text) =>
        engineLogger.LogFormat(type, null, Verbatim, text);
}
