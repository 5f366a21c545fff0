using System.Globalization;

namespace Brindor.StateCharts;

/// <summary>A chart event. Its name and defining class are for display only: an event is equal only to itself.</summary>
public class StateChartEvent : IStateChartEvent
{
    // One counter for every event of the run, the completion trigger's included; it is never reset.
    private static int s_instanceCounter;

    private readonly int _id;
    private readonly string? _name;
    private readonly string? _definingClass;
    private readonly string _text;

    public StateChartEvent()
        : this(null, null) { }

    public StateChartEvent(string? name, string? definingClass)
    {
        _id = Interlocked.Increment(ref s_instanceCounter) - 1;
        _name = name;
        _definingClass = definingClass;
        // Built once: the text names the running trigger in errors and must not cost a trigger anything.
        var shown = name ?? string.Format(CultureInfo.InvariantCulture, "event_{0}", _id);
        _text = definingClass is null ? shown : definingClass + "~" + shown;
    }

    public string? Name => _name;

    public string? DefiningClass => _definingClass;

    /// <remarks>No event, or an event of another kind, is a different event rather than a failure.</remarks>
    public bool Equals(IStateChartEvent? stateChartEvent) =>
        stateChartEvent is StateChartEvent other && other._id == _id;

    public override string ToString() => _text;
}
