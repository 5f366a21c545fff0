using Brindor.Engine.Assets;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>A state of the application's flow, written as its own class and filled with its services on creation.</summary>
public abstract class GameState : DataAsset
{
    /// <summary>Builds the chart, or the nested chart, that this state defines.</summary>
    public abstract void SetupStateChart(IStateChartEditor editor);
}
