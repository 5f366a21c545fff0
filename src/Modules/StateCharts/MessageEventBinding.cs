/*
 * Makes one chart event for one state and triggers it from hub messages. The constructor hands
 * OnMessage to a MessageSubscription, which listens from the state's entry to its exit;
 * EventInternal then puts StateChartEvent on a transition of that state.
 */
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

/// <summary>Turns every message of <typeparamref name="T"/> that passes the filter into this binding's own chart event.</summary>
internal sealed class MessageEventBinding<T>
    where T : IMessage
{
    private readonly Func<T, bool>? _eventFilter;
    private readonly bool _triggerDelayed;
    private readonly IStateChartStateEditor _stateEditor;

    public MessageEventBinding(
        IStateChartStateEditor stateEditor,
        Func<T, bool>? eventFilter,
        bool triggerDelayed,
        string callerFilePath
    )
    {
        _stateEditor = stateEditor;
        _eventFilter = eventFilter;
        _triggerDelayed = triggerDelayed;
        StateChartEvent = StateChartFactory.CreateEvent(typeof(T).Name, callerFilePath);
        MessageSubscription<T>.Bind(stateEditor, OnMessage);
    }

    public IStateChartEvent StateChartEvent { get; }

    private void OnMessage(T message)
    {
        // Without a filter every message passes; a filter that answers false ends the call before
        // the chart is touched.
        if (_eventFilter is not null && !_eventFilter(message))
            return;
        var chart = _stateEditor.StateChart;
        // The direct trigger runs inside the hub's call to this method, the delayed one only at
        // the next late update.
        if (_triggerDelayed)
            chart.TriggerDelayed(StateChartEvent, SubscriptionOrigin.System);
        else
            chart.Trigger(StateChartEvent);
    }
}
