using System.Runtime.CompilerServices;
using Brindor.Foundation.Hosting;
using Brindor.StateCharts.Editing;

namespace Brindor.StateCharts;

/// <summary>Makes every chart and every chart event of the game.</summary>
public class StateChartFactory
{
    /// <summary>Called with the building callback before a chart is built; for development tools.</summary>
    /// <remarks>The hooks belong to the running game: subscribe inside one (<see cref="GameScope.Begin"/>).</remarks>
    public static event Action<StateChartEditDelegate>? OnBeforeCreateStateChart
    {
        add => Subscribed.BeforeCreate += value;
        remove => Subscribed.BeforeCreate -= value;
    }

    /// <summary>Called with every chart of the running game once it is built.</summary>
    public static event Action<IStateChart>? OnStateChartCreated
    {
        add => Subscribed.Created += value;
        remove => Subscribed.Created -= value;
    }

    /// <summary>Called with every anonymous event of the running game once it is made.</summary>
    public static event Action<IStateChartEvent>? OnStateChartEventCreated
    {
        add => Subscribed.EventCreated += value;
        remove => Subscribed.EventCreated -= value;
    }

    /// <summary>Builds a chart with the callback, named after the callback's class; the chart is not started.</summary>
    public static IStateChart Create(StateChartEditDelegate editDelegate)
    {
        ArgumentNullException.ThrowIfNull(editDelegate);
        var hooks = GameScope.Current?.Get<Hooks>();
        hooks?.BeforeCreate?.Invoke(editDelegate);
        var chart = new StateChart(editDelegate);
        hooks?.Created?.Invoke(chart);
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

    /// <summary>An event without name or defining class; it shows as event_ and its number in the run.</summary>
    public static IStateChartEvent CreateAnonymousEvent()
    {
        var created = new StateChartEvent();
        GameScope.Current?.Get<Hooks>().EventCreated?.Invoke(created);
        return created;
    }

    private static Hooks Subscribed =>
        GameScope.Current?.Get<Hooks>()
        ?? throw new InvalidOperationException(
            "The chart factory's hooks belong to a game: subscribe inside a GameScope"
        );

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

    // A game's hooks go with its scope, so a closed game's listeners hear nothing of the next.
    private sealed class Hooks
    {
        public Action<StateChartEditDelegate>? BeforeCreate { get; set; }
        public Action<IStateChart>? Created { get; set; }
        public Action<IStateChartEvent>? EventCreated { get; set; }
    }
}
