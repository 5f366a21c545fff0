using Brindor.StateCharts;

namespace Brindor.Game.World.Loading;

/// <summary>Brings the current stage into the world and takes it out again, for the app context chart.</summary>
public interface IStageLoadingService
{
    /// <summary>Builds the chart that loads the stage's scenes, its world objects and the player character.</summary>
    void SetupStageLoadingStateChart(IStateChartEditor editor);

    /// <summary>Builds the chart that unloads the stage's world objects and scenes.</summary>
    void SetupStageUnloadingStateChart(IStateChartEditor editor);

    /// <summary>Destroys every world object and unloads every scene but the start scene, then completes the activity.</summary>
    void UnloadGameWorldWithActivity(IStateChartDoActivity activity);
}
