using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>The handle through which game code triggers or stops the root chart.</summary>
public interface IGameStateMachine
{
    void Trigger(IStateChartEvent stateChartEvent);

    /// <summary>Triggers at the next late update; for triggers raised from inside a step of the root chart.</summary>
    void TriggerDelayed(IStateChartEvent stateChartEvent);

    void Stop();
}
