/*
 * Lets tests see when an activity is completed, and in what order, through a shared journal.
 */
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.Services.TimedTasks;

/// <summary>A do-activity handle that notes when it is completed.</summary>
public sealed class RecordingActivity(List<string> journal, string name) : IStateChartDoActivity
{
    /// <summary>
    /// Handlers are accepted but not kept, since nothing here raises the events.
    /// </summary>
    public event EventHandler? CompleteEvent
    {
        add { }
        remove { }
    }

    public event EventHandler? AbortEvent
    {
        add { }
        remove { }
    }

    public Action? OnComplete { get; set; }

    public bool Complete()
    {
        // Written before OnComplete runs, so a handler that throws still leaves its entry.
        journal.Add($"{name} completed");
        OnComplete?.Invoke();
        return true;
    }

    public IStateChartDoActivity Split() => throw new NotSupportedException();
}
