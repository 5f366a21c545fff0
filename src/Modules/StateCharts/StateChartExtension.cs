using System.Runtime.CompilerServices;
using Brindor.Engine.Hosting;
using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

/// <summary>
/// Binds chart events to hub messages while a state is active, defers triggers to the next late update and adds
/// timed transitions, guards and object-defined nesting to chart building.
/// </summary>
/// <remarks>
/// The hub and the tick provider belong to the game: the host sets them once the root chart has started, before any
/// bound state is entered, and they end with the game. Main thread only.
/// </remarks>
public static partial class StateChartExtension
{
    // The events this class makes are defined by it, whichever of its files makes them.
    private static readonly string SourcePath = OwnSourcePath();

    /// <summary>The one event of every next-late-update transition.</summary>
    public static readonly IStateChartEvent WaitForTickEvent = CreateOwnEvent("WaitForTick");

    /// <summary>The hub through which every message binding subscribes.</summary>
    public static MessageHub.MessageHub? MessageHub
    {
        get => Current.MessageHub;
        set => Current.MessageHub = value;
    }

    /// <summary>The tick provider that runs deferred triggers and timed transitions.</summary>
    public static ITickProvider? TickProvider
    {
        get => Current.TickProvider;
        set => Current.TickProvider = value;
    }

    /// <summary>
    /// Triggers the event on the chart at the next late update. Deferred triggers run last requested first; one
    /// requested during the late update waits for the next one. A pending trigger cannot be withdrawn, only dropped
    /// with its origin; on a chart that has ended by then it does nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">No tick provider has been set.</exception>
    public static void TriggerDelayed(
        this IStateChart stateChart,
        IStateChartEvent stateChartEvent,
        SubscriptionOrigin origin = SubscriptionOrigin.System
    )
    {
        ArgumentNullException.ThrowIfNull(stateChart);
        ArgumentNullException.ThrowIfNull(stateChartEvent);
        RequireTickProvider().TriggerDelayed(() => stateChart.Trigger(stateChartEvent), origin);
    }

    internal static IStateChartEvent CreateOwnEvent(string name) =>
        StateChartFactory.CreateEvent(name, SourcePath);

    private static string OwnSourcePath([CallerFilePath] string path = "") => path;

    internal static MessageHub.MessageHub RequireMessageHub() =>
        MessageHub
        ?? throw new InvalidOperationException(
            $"{nameof(StateChartExtension)}.{nameof(MessageHub)} must be set before a state bound to a message is entered"
        );

    internal static ITickProvider RequireTickProvider() =>
        TickProvider
        ?? throw new InvalidOperationException(
            $"{nameof(StateChartExtension)}.{nameof(TickProvider)} must be set before a chart defers a trigger or waits for time"
        );

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public MessageHub.MessageHub? MessageHub { get; set; }
        public ITickProvider? TickProvider { get; set; }
    }
}
