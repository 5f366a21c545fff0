namespace Brindor.StateCharts;

/// <summary>An entry or exit action of a state, or the abort callback of a nested chart.</summary>
public delegate void StateChartAction();

/// <summary>A guard: the transition may fire only while it answers true.</summary>
public delegate bool StateChartConditionDelegate();

/// <summary>The effect of a transition, run while it fires.</summary>
public delegate void StateChartEffectDelegate();

/// <summary>A state's do-activity, started after the state is entered; it completes through its handle.</summary>
public delegate void StateChartDoActivityDelegate(IStateChartDoActivity doActivity);

/// <summary>A do-activity already bound to its handle.</summary>
public delegate void WrappedDoActivityDelegate();

/// <summary>Builds a chart, or a nested chart, through the editor it is given.</summary>
public delegate void StateChartEditDelegate(IStateChartEditor editor);
