using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>A state of the application's flow, written as its own class and filled with its services on creation.</summary>
public abstract class GameState : DataAsset
{
    /// <summary>Builds the chart, or the nested chart, that this state defines.</summary>
    public abstract void SetupStateChart(IStateChartEditor editor);

    /// <summary>Puts the state's entry on the start's timeline while that is kept.</summary>
    protected void MarkEntry()
    {
        if (StartupTimeline.IsOn)
            StartupTimeline.Mark(GetType().Name);
    }
}
