/*
 * Builds the one-state chart that takes the stage out again in a fixed order: world objects first,
 * then the registry's objects, then the scenes, and only once the scenes are gone are the
 * singletons and lists reset. _loadedScenes has to stay filled until then, because the unloading
 * activity walks it. The zone must still be running, as the entity ids come from its location
 * data.
 */
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Loading;

public partial class StageLoadingService
{
    public void SetupStageUnloadingStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var unloading = editor.State("UnloadingState");
        editor.Initial("Initial").Transition().Target(unloading);

        unloading.Entry(UnloadWorldObjects);
        unloading.Entry(DestroyAllWorldReferences);
        unloading.Do(UnloadCurrentStageScenesWithActivity);
        unloading.Exit(RemoveStageSceneRoots);
        unloading.Transition().Target(editor.Final("Final"));
    }

    /// <summary>Every stage's entities, not only the current one's: a switch may have moved the zone on already.</summary>
    private void UnloadWorldObjects()
    {
        var location = Zone.Location;
        var entities = new List<EntityId>();
        // Parented entities come before the records, the reverse of the loading order.
        foreach (var link in location.GetAllParented())
            entities.Add(link.EntityId);
        foreach (var record in location.GetAll())
            entities.Add(record.EntityId);
        WorldAssetService.UnloadAssets(entities);
    }

    private void DestroyAllWorldReferences() => References.DestroyAllWorldReferences();

    private void UnloadCurrentStageScenesWithActivity(IStateChartDoActivity activity)
    {
        MicroVegetationService?.SetMicroVegetationVisible(false);
        // Each scene holds the state open with its own split; with no scenes Complete ends it at
        // once.
        foreach (var scene in _loadedScenes)
            Assets.UnloadSceneWithActivity(scene, activity.Split());
        activity.Complete();
    }

    /// <summary>
    /// Emptying the list here keeps a second unload from asking for the same scenes again.
    /// </summary>
    private void RemoveStageSceneRoots()
    {
        var references = References;
        references.SetFog(null);
        references.SetMicroVegetation(null);
        references.SetSun(null);
        references.SetTerrain(null);
        references.StageSceneRoots.Clear();
        references.SetStageScenesLoaded(false);
        _stageScenesConfig = null;
        _loadedScenes.Clear();
    }
}
