using System.Runtime.CompilerServices;
using Brindor.StateCharts.Editing;

namespace Brindor.StateCharts;

/// <summary>Makes every chart and every chart event of the game.</summary>
public class StateChartFactory
{
    /// <summary>Called with the building callback before a chart is built; for development tools.</summary>
    public static event Action<StateChartEditDelegate>? OnBeforeCreateStateChart;

    /// <summary>Called with every chart once it is built.</summary>
    public static event Action<IStateChart>? OnStateChartCreated;

    /// <summary>Called with every anonymous event once it is made.</summary>
    public static event Action<IStateChartEvent>? OnStateChartEventCreated;

    /// <summary>Builds a chart with the callback, named after the callback's class; the chart is not started.</summary>
    public static IStateChart Create(StateChartEditDelegate editDelegate)
    {
        ArgumentNullException.ThrowIfNull(editDelegate);
        OnBeforeCreateStateChart?.Invoke(editDelegate);
        var chart = new StateChart(editDelegate);
        OnStateChartCreated?.Invoke(chart);
        return chart;
    }

    /// <summary>
    /// An event named after the member that holds it (a leading "_" dropped and the next letter upper-cased),
    /// defined by the calling source file. Make it once and keep it: a transition fires only on that very object.
    /// </summary>
    public static IStateChartEvent CreateEvent(
        [CallerMemberName] string? name = null,
        [CallerFilePath] string? callerFilePath = null
    ) => new StateChartEvent(EventName(name), SourceFileName.WithoutExtension(callerFilePath));

    /// <summary>An event without name or defining class; it shows as event_ and its number.</summary>
    public static IStateChartEvent CreateAnonymousEvent()
    {
        var created = new StateChartEvent();
        OnStateChartEventCreated?.Invoke(created);
        return created;
    }

    /// <summary>Drops every development hook, for a host that starts the game again in the same process.</summary>
    public static void Reset()
    {
        OnBeforeCreateStateChart = null;
        OnStateChartCreated = null;
        OnStateChartEventCreated = null;
    }

    private static string? EventName(string? name)
    {
        if (name is null || !name.StartsWith('_'))
            return name;
        if (name.Length < 2)
            throw new ArgumentOutOfRangeException(
                nameof(name),
                name,
                "An event name needs a letter after the '_'"
            );
        return char.ToUpperInvariant(name[1]) + name[2..];
    }
}
