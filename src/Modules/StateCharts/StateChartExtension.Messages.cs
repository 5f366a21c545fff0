using System.Runtime.CompilerServices;
using Brindor.Foundation.Messaging;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

public static partial class StateChartExtension
{
    /// <summary>
    /// A transition of the state on a new event that every message of <typeparamref name="T"/> passing the filter
    /// triggers at once, while the state is active. The state subscribes on entry and unsubscribes on exit, in the
    /// order declared among its other actions. A message published from inside a step of the same chart cannot
    /// trigger it (the chart refuses the nested trigger and the hub logs it): bind those with
    /// <see cref="EventDelayed"/>.
    /// </summary>
    /// <returns>The transition, on which the caller sets target, guards and effects.</returns>
    public static IStateChartTransitionEditor Event<T>(
        this IStateChartStateEditor stateEditor,
        Func<T, bool>? eventFilter = null,
        [CallerFilePath] string callerFilePath = ""
    )
        where T : IMessage => EventInternal(stateEditor, eventFilter, false, callerFilePath);

    /// <summary>
    /// As <see cref="Event"/>, but the event is triggered at the next late update, so the message may come from a
    /// step of the same chart. The deferred trigger is not withdrawn when the state is left meanwhile: it then
    /// fires only if the state has been entered again.
    /// </summary>
    public static IStateChartTransitionEditor EventDelayed<T>(
        this IStateChartStateEditor stateEditor,
        Func<T, bool>? eventFilter = null,
        [CallerFilePath] string callerFilePath = ""
    )
        where T : IMessage => EventInternal(stateEditor, eventFilter, true, callerFilePath);

    /// <summary>
    /// Calls <paramref name="effect"/> for every message of <typeparamref name="T"/> while the state is active. The
    /// callback itself is subscribed, so binding it twice on one state still calls it once per message.
    /// </summary>
    /// <returns>The same state, for chaining.</returns>
    public static IStateChartStateEditor EventEffect<T>(
        this IStateChartStateEditor stateEditor,
        Action<T> effect,
        [CallerFilePath] string callerFilePath = ""
    )
        where T : IMessage
    {
        ArgumentNullException.ThrowIfNull(stateEditor);
        ArgumentNullException.ThrowIfNull(effect);
        MessageSubscription<T>.Bind(stateEditor, effect);
        return stateEditor;
    }

    private static IStateChartTransitionEditor EventInternal<T>(
        IStateChartStateEditor stateEditor,
        Func<T, bool>? eventFilter,
        bool triggerDelayed,
        string callerFilePath
    )
        where T : IMessage
    {
        ArgumentNullException.ThrowIfNull(stateEditor);
        var binding = new MessageEventBinding<T>(
            stateEditor,
            eventFilter,
            triggerDelayed,
            callerFilePath
        );
        return stateEditor.Event(binding.StateChartEvent);
    }
}
