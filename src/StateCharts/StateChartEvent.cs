using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brindor.StateCharts;

/// <summary>A chart event. Its name and defining class are for display only: an event is equal only to itself.</summary>
public class StateChartEvent : IStateChartEvent
{
    private readonly string? _name;
    private readonly string? _definingClass;
    private readonly string _text;

    public StateChartEvent()
        : this(null, null) { }

    public StateChartEvent(string? name, string? definingClass)
    {
        _name = name;
        _definingClass = definingClass;
        // Built once: the text names the running trigger in errors and must not cost a trigger anything. An
        // anonymous event shows the number the runtime gives the object, which tells it apart in a log.
        var shown =
            name
            ?? string.Format(
                CultureInfo.InvariantCulture,
                "event_{0}",
                RuntimeHelpers.GetHashCode(this)
            );
        _text = definingClass is null ? shown : definingClass + "~" + shown;
    }

    public string? Name => _name;

    public string? DefiningClass => _definingClass;

    public bool Equals(IStateChartEvent? stateChartEvent) => ReferenceEquals(this, stateChartEvent);

    public override string ToString() => _text;
}
