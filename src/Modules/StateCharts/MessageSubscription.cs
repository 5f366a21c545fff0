using Brindor.Foundation.Messaging;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

/// <summary>
/// One hub subscription of a state: made on entry, ended on exit, and also ended when the chart stops or ends
/// with the state still active, so that a dead chart neither hears messages nor is kept alive by the hub.
/// </summary>
internal sealed class MessageSubscription<T>
    where T : IMessage
{
    private readonly Action<T> _callback;
    private readonly IStateChartStateEditor _subscriber;

    // The hub that holds the subscription now; null while the state is inactive.
    private MessageHub.MessageHub? _hub;

    private MessageSubscription(IStateChartStateEditor stateEditor, Action<T> callback)
    {
        _callback = callback;
        _subscriber = stateEditor;
    }

    /// <summary>Adds the subscription's entry and exit actions to the state; the chart keeps it alive from then on.</summary>
    public static void Bind(IStateChartStateEditor stateEditor, Action<T> callback)
    {
        var subscription = new MessageSubscription<T>(stateEditor, callback);
        stateEditor.Entry(subscription.Subscribe);
        stateEditor.Exit(subscription.Unsubscribe);
        ChartEnd.Register(stateEditor.StateChart, subscription.OnChartEnded);
    }

    private void Subscribe()
    {
        var hub = StateChartExtension.RequireMessageHub();
        hub.Subscribe(_callback, _subscriber);
        _hub = hub;
    }

    private void Unsubscribe()
    {
        var hub = _hub;
        if (hub is null)
            return;
        _hub = null;
        // A stopped hub has already dropped every subscription with its state.
        if (hub.IsActive)
            hub.Unsubscribe(_callback, _subscriber);
    }

    private void OnChartEnded(object? sender, StateChartEventArgs e) => Unsubscribe();
}
