using System.Globalization;

namespace Brindor.StateCharts;

/// <summary>A chart event. Its name and defining class are for display only: an event is equal only to itself.</summary>
public class StateChartEvent : IStateChartEvent
{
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

    /// <summary>The event's number, in creation order over the whole program.</summary>
    public int Id => _id;

    public string? Name => _name;

    public string? DefiningClass => _definingClass;

    public bool Equals(IStateChartEvent? stateChartEvent) => ReferenceEquals(this, stateChartEvent);

    public override string ToString() => _text;
}
