using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

public static partial class StateChartExtension
{
    private static readonly StateChartConditionDelegate ElseGuard = static () => true;

    /// <summary>
    /// A transition to <paramref name="target"/> at the first frame at which at least <paramref name="seconds"/> of
    /// game time and at least <paramref name="minFrames"/> frames have passed since the state was entered. Every
    /// entry starts the countdown anew.
    /// </summary>
    public static void TransitionDelayed(
        this IStateChartStateEditor editor,
        IStateChartVertexEditor target,
        float seconds,
        SubscriptionOrigin origin = SubscriptionOrigin.System,
        int minFrames = 1
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(target);
        var timer = new DelayedTransition(editor, seconds, origin, minFrames);
        editor.Entry(timer.StartTimer);
        editor.Event(timer.TimeIsUpEvent).Target(target);
        editor.Exit(timer.RemoveTimer);
        ChartEnd.Register(editor.StateChart, timer.OnChartEnded);
    }

    /// <summary>
    /// A transition to <paramref name="target"/> at the late update after the entry, if the state is still active
    /// then. All such transitions share <see cref="WaitForTickEvent"/>, so a pending trigger moves whichever such
    /// state of the chart is active when it runs.
    /// </summary>
    public static void TransitionDelayed(
        this IStateChartStateEditor editor,
        IStateChartVertexEditor target
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(target);
        editor.Entry(new NextTickTransition(editor).RequestTick);
        editor.Event(WaitForTickEvent).Target(target);
    }

    /// <summary>
    /// Builds the state's nested chart with <paramref name="startChartDefinition"/>, named after the class of the
    /// object that the callback is bound to. A second call adds to the same nested chart.
    /// </summary>
    /// <returns>The nested editor.</returns>
    public static IStateChartEditor Nest(
        this IStateChartStateEditor editor,
        StateChartEditDelegate startChartDefinition
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(startChartDefinition);
        var nested = editor.Nest(DefiningClassName(startChartDefinition));
        startChartDefinition(nested);
        return nested;
    }

    /// <summary>A guard that lets the transition fire only while <paramref name="condition"/> answers false.</summary>
    public static IStateChartTransitionEditor NotCondition(
        this IStateChartTransitionEditor stateEditor,
        StateChartConditionDelegate condition
    )
    {
        ArgumentNullException.ThrowIfNull(stateEditor);
        ArgumentNullException.ThrowIfNull(condition);
        return stateEditor.Condition(() => !condition());
    }

    /// <summary>A guard that always lets the transition fire: the last branch of a choice.</summary>
    public static IStateChartTransitionEditor ElseCondition(
        this IStateChartTransitionEditor stateEditor
    )
    {
        ArgumentNullException.ThrowIfNull(stateEditor);
        return stateEditor.Condition(ElseGuard);
    }

    private static string DefiningClassName(Delegate definition)
    {
        var type = definition.Target?.GetType() ?? definition.Method.DeclaringType;
        // A lambda's closure is named after the class it is written in.
        while (type is { DeclaringType: not null } && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        if (type is null)
            return definition.Method.Name;
        var arity = type.Name.IndexOf('`', StringComparison.Ordinal);
        return arity < 0 ? type.Name : type.Name[..arity];
    }

    /// <summary>The entry action of a next-late-update transition.</summary>
    private sealed class NextTickTransition(IStateChartStateEditor editor)
    {
        public void RequestTick() =>
            editor.StateChart.TriggerDelayed(WaitForTickEvent, SubscriptionOrigin.System);
    }
}
