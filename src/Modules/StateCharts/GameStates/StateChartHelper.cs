using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>Adds game states to a chart that is being built.</summary>
public static class StateChartHelper
{
    /// <summary>A state whose entry and exit actions are the game state's.</summary>
    public static IStateChartStateEditor AddState(
        AStateChartState state,
        IStateChartEditor editor,
        string? name = null
    )
    {
        var stateEditor = NewState(state, editor, name);
        stateEditor.Entry(state.Entry);
        stateEditor.Exit(state.Exit);
        return stateEditor;
    }

    /// <summary>A state with the game state's entry action, do-activity and exit action.</summary>
    public static IStateChartStateEditor AddState(
        AActivityStateChartState state,
        IStateChartEditor editor,
        string? name = null
    )
    {
        var stateEditor = NewState(state, editor, name);
        stateEditor.Entry(state.Entry);
        stateEditor.Do(state.DoActivity);
        stateEditor.Exit(state.Exit);
        return stateEditor;
    }

    /// <summary>A state with the game state's entry and exit actions and its nested chart, which is built now.</summary>
    public static IStateChartStateEditor AddState(
        ANestedStateChartState state,
        IStateChartEditor editor,
        string? name = null
    )
    {
        var stateEditor = NewState(state, editor, name);
        stateEditor.Entry(state.Entry);
        // Named after this file, so every nested game chart shows as "StateChartHelper".
        state.SetupStateChart(stateEditor.Nest());
        stateEditor.Exit(state.Exit);
        return stateEditor;
    }

    /// <summary><paramref name="name"/> if given, else the state's class with its namespace (nested classes after a "+").</summary>
    public static string GetStateName(object state, string? name)
    {
        ArgumentNullException.ThrowIfNull(state);
        return string.IsNullOrEmpty(name) ? state.GetType().ToString() : name;
    }

    private static IStateChartStateEditor NewState(
        GameState state,
        IStateChartEditor editor,
        string? name
    )
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(editor);
        return editor.State(GetStateName(state, name));
    }
}
