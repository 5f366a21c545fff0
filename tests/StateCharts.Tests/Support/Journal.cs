namespace Brindor.StateCharts.Tests.Support;

/// <summary>Records, in order, everything a chart calls back: guards, actions, effects, activities, notifications.</summary>
internal sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);

    public void Clear() => Lines.Clear();

    public StateChartAction Entry(string state) => () => Add($"entry {state}");

    public StateChartAction Exit(string state) => () => Add($"exit {state}");

    public StateChartEffectDelegate Effect(string name) => () => Add($"effect {name}");

    public StateChartConditionDelegate Guard(string name, bool result = true) =>
        () =>
        {
            Add($"guard {name}");
            return result;
        };

    /// <summary>A do-activity that notes its start and its abort, and hands its handle on.</summary>
    public StateChartDoActivityDelegate Do(
        string state,
        Action<IStateChartDoActivity>? then = null
    ) =>
        activity =>
        {
            Add($"do {state}");
            activity.AbortEvent += (_, _) => Add($"abort {state}");
            then?.Invoke(activity);
        };

    /// <summary>A state whose entry and exit actions are noted under its name.</summary>
    public IStateChartStateEditor State(IStateChartEditor editor, string name)
    {
        var state = editor.State(name);
        state.Entry(Entry(name));
        state.Exit(Exit(name));
        return state;
    }

    /// <summary>Notes the chart's entry, exit and end notifications, with states by name.</summary>
    public void Watch(IStateChart chart)
    {
        var config = ((StateChart)chart).StateChartConfig;
        chart.StateEntryEvent += (_, vertex) => Add($"entered {config.GetName(vertex)}");
        chart.StateExitEvent += (_, vertex) => Add($"exited {config.GetName(vertex)}");
        chart.FinishEvent += (_, _) => Add("finished");
        chart.TerminateEvent += (_, _) => Add("terminated");
        chart.StopEvent += (_, _) => Add("stopped");
    }

    /// <summary>Takes the lines noted so far and starts afresh.</summary>
    public string[] Take()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }
}
