using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>A game state that reacts to its entry and exit.</summary>
public abstract class AStateChartState : GameState
{
    public override void SetupStateChart(IStateChartEditor editor) { }

    public void Entry()
    {
        MarkEntry();
        OnEntry();
    }

    public void Exit() => OnExit();

    protected virtual void OnEntry() { }

    protected virtual void OnExit() { }
}
