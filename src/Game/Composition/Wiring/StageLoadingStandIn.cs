using Brindor.Engine.Scenes;
using Brindor.Game.World.Loading;
using Brindor.StateCharts;

namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// Takes the place of the stage loading until the stage's world can be streamed in: the stage loads and unloads
/// at once with nothing in it, so the zone runs over the shared world alone, which a clean-up unloads.
/// </summary>
public sealed class StageLoadingStandIn : IStageLoadingService
{
    /// <summary>The start scene, which outlives every zone.</summary>
    public const string MainSceneName = "Main";

    // The engine's scene of objects kept across loads; unloading it would destroy them.
    private const string LastingSceneName = "KeepOnSceneLoad";

    public void SetupStageLoadingStateChart(IStateChartEditor editor) => Passes(editor);

    public void SetupStageUnloadingStateChart(IStateChartEditor editor) => Passes(editor);

    public void UnloadGameWorldWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        var scenes = SceneLoader
            .LoadedScenes.Select(scene => scene.Name)
            .Where(name => name is not MainSceneName and not LastingSceneName)
            .ToList();
        foreach (var name in scenes)
            SceneLoader.Unload(name);
        activity.Complete();
    }

    private static void Passes(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        editor.Initial().Transition().Target(editor.Final());
    }
}
