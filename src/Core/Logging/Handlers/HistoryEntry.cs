using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Logging.Handlers;

/// <summary>One recorded entry: the engine log type, the context, the composed line and its arguments.</summary>
public sealed class HistoryEntry
{
    public LogType Type { get; set; }

    public object? Context { get; set; }

    public string? StringMessage { get; set; }

    public List<object?> Args { get; set; } = [];
}
