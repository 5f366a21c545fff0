namespace Brindor.StateCharts;

/// <summary>The execution engine behind a chart.</summary>
public interface IStateChartHandler
{
    /// <summary>The labels of the vertices that can react to a trigger now, for diagnostics.</summary>
    string GetTriggerableStatesAsString();

    void Trigger(IStateChartEvent? trigger);

    void Start(object? contextLock);

    void Stop();

    string? LogCategory { get; set; }

    int LogLevel { get; set; }
}
