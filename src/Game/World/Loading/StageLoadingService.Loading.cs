/*
 * Builds the chart that brings a stage in, in five steps: scenes configuration, scenes, world
 * objects with the character, preparation, and a wait for the first drawn frames. Asynchronous
 * parts get their own split of a step's activity, and the chart goes on when these are complete.
 * The order matters: scene roots and singletons are registered before world objects load, and
 * colliders are changed only after that. The steps share _stageScenesConfig, which decides how
 * scenes are found, and _loadedScenes, which the unloading later walks.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Brindor.Core.Assets.References;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Splatmaps;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.World.Loading;

public partial class StageLoadingService
{
    private static readonly CompositeFormat NoSceneConfigWarning = CompositeFormat.Parse(
        "No StageSceneConfig has been found for stage {0}."
            + " This means this stage has not been migrated to the new split scene model. Loading the scene associated with the current stage id instead."
    );
    private static readonly CompositeFormat NoSunWarning = CompositeFormat.Parse(
        "No SunLightView has been found in the stage scenes of stage {0}.\n"
            + "Using the first available object with a Light component instead.\nPlease assign a SunLightView component."
    );
    private const string NoSceneRootError = "Stage scene could not be loaded.";

    /// <summary>Frames the loading waits at most for the stage's first pictures, should its work never run out.</summary>
    private const int MaxFramesToDrawStage = 120;

    public void SetupStageLoadingStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var config = editor.State("LoadStageScenesConfig");
        var scenes = editor.State("LoadStageScenes");
        var worldObjects = editor.State("LoadWorldObjects");
        var prepare = editor.State("PrepareZone");
        var warmUp = editor.State("DrawStage");
        var final = editor.Final("Final");
        editor.Initial("Initial").Transition().Target(config);
        // The start's timeline shows where the island's loading goes, after the last state of the start.
        MarkEntry(config, "stage scenes config");
        MarkEntry(scenes, "stage scenes");
        MarkEntry(worldObjects, "stage world objects");
        MarkEntry(prepare, "stage prepare");
        MarkEntry(warmUp, "stage draw");

        config.Do(LoadStageScenesConfig);
        config.Transition().Target(scenes);

        scenes.Do(LoadStageScenes);
        // Runs on exit, when the scene activity is complete, because the search for fog, terrain
        // and sun needs the loaded scenes.
        scenes.Exit(InitGameWorldReferences);
        scenes.Transition().Target(worldObjects);

        worldObjects.Do(LoadWorldObjects);
        worldObjects.Transition().Target(prepare);

        prepare.Entry(EnableNavMeshUpdating);
        // World objects are loaded by now, so their colliders in the loaded scenes are covered
        // along with those of the scenery.
        prepare.Exit(OptimizeColliders);
        prepare.Exit(ApplyPerformanceLevel);
        prepare.Transition().Target(warmUp);

        warmUp.Do(activity => Routines.StartCoroutine(WaitUntilStageIsDrawn(activity)));
        warmUp.Transition().Target(final);
    }

    private static void MarkEntry(IStateChartStateEditor state, string moment) =>
        state.Entry(() => StartupTimeline.Mark(moment));

    /// <summary>
    /// Behind the loading screen the stage's first pictures are spread over frames; the stage counts as loaded
    /// once a frame found nothing left to draw for the first time, or after a bounded wait.
    /// </summary>
    private static IEnumerator WaitUntilStageIsDrawn(IStateChartDoActivity activity)
    {
        var frames = 0;
        do
        {
            // The frame passes before IsWarm is read, so at least one goes by even if nothing was
            // pending. If IsWarm is true after frame 3 the wait ends there; if it stays false the
            // wait ends at frame 120.
            yield return null;
            frames++;
        } while (!WarmUp.IsWarm && frames < MaxFramesToDrawStage);
        activity.Complete();
    }

    /// <summary>
    /// A null result is kept as null and makes LoadStageScenes fall back to the stage's single
    /// scene.
    /// </summary>
    private void LoadStageScenesConfig(IStateChartDoActivity activity) =>
        Assets.LoadAsset<StageScenesConfig>(
            CurrentStage,
            AssetCategory.StageScenesConfig,
            config => _stageScenesConfig = config,
            activity: activity
        );

    private void LoadStageScenes(IStateChartDoActivity activity)
    {
        // Drops entries left from an earlier load, since unloading works through this list.
        _loadedScenes.Clear();
        if (_stageScenesConfig is { } config)
        {
            foreach (var scene in config.Scenes)
                LoadStageScene(scene, activity.Split());
            // Closes only this method's own share; each scene holds a split, so the state lasts
            // until the last one is in. A configuration with no scenes completes right here.
            activity.Complete();
            return;
        }
        var stage = CurrentStage;
        EngineLog.LogWarning(
            string.Format(CultureInfo.InvariantCulture, NoSceneConfigWarning, stage)
        );
        // Without a configuration the database is asked for one scene under the stage's id.
        // LoadStageScene then gets the activity itself, not a split, so nothing is completed here.
        if (
            GameAssetDatabase?.GetAsset(AssetCategory.StageScene, stage)
            is SceneAssetReference single
        )
        {
            LoadStageScene(single, activity);
            return;
        }
        // The asset service reports the missing entry and answers with nothing.
        Assets.LoadAsset<SceneObject>(
            stage,
            AssetCategory.StageScene,
            RegisterStageSceneRoot,
            activity: activity
        );
    }

    private void LoadStageScene(SceneAssetReference scene, IStateChartDoActivity? activity)
    {
        _loadedScenes.Add(scene);
        Assets.LoadSceneAssetReference<SceneObject>(
            scene,
            RegisterStageSceneRoot,
            isComponentLoadType: false,
            activity
        );
    }

    /// <summary>
    /// Later steps search and fill the stage, so a missing root stops the loading with an exception
    /// instead of leaving a gap.
    /// </summary>
    private void RegisterStageSceneRoot(SceneObject? root)
    {
        if (root is null)
            throw new InvalidOperationException(NoSceneRootError);
        References.StageSceneRoots.Add(root);
    }

    /// <summary>
    /// Fog, vegetation and terrain may each be null when no scene has one; the null is stored too
    /// and replaces what an earlier stage left.
    /// </summary>
    private void InitGameWorldReferences()
    {
        var fog = FindInLoadedScenes<FogView>();
        var vegetation = FindInLoadedScenes<MicroVegetationView>();
        var terrain = FindInLoadedScenes<TerrainView>();
        var sun = FindInLoadedScenes<SunLightView>();
        if (sun is null)
        {
            EngineLog.LogWarning(
                string.Format(CultureInfo.InvariantCulture, NoSunWarning, CurrentStage)
            );
            // The first light found is given a SunLightView, so the registry still receives a sun;
            // without any light the sun stays null.
            if (FindInLoadedScenes<Light>() is { } light)
            {
                sun = light.SceneObject.AddComponent<SunLightView>();
                sun.Light = light;
            }
        }
        var references = References;
        references.SetFog(fog);
        references.SetMicroVegetation(vegetation);
        references.SetSun(sun);
        references.SetTerrain(terrain);
        // Set after the singletons, so that code seeing the flag finds them registered.
        references.SetStageScenesLoaded(true);
        MicroVegetationService?.SetMicroVegetationVisible(true);
    }

    private void LoadWorldObjects(IStateChartDoActivity activity)
    {
        var location = Zone.Location;
        var stage = location.CurrentStage;
        var entities = new List<EntityId>();
        // Records carry their own StageId; parented entities are listed apart and need GetStage.
        // With two records and one parented entity on this stage, three ids are handed over,
        // records first.
        foreach (var record in location.GetAll())
        {
            if (record.StageId == stage)
                entities.Add(record.EntityId);
        }
        foreach (var link in location.GetAllParented())
        {
            if (location.GetStage(link.EntityId) == stage)
                entities.Add(link.EntityId);
        }
        WorldAssetService.LoadAssets(entities, activity.Split());
        // Split off before Complete below, so the state also waits for the character. It is passed
        // twice: as the load's activity and as the argument for OnCharacterLoaded, which splits it
        // again for the view.
        var character = activity.Split();
        Assets.LoadAsset<SceneObject, IStateChartDoActivity?>(
            Key.PlayerCharacter,
            AssetCategory.StateChartPrefab,
            OnCharacterLoaded,
            character,
            createInstance: true,
            character
        );
        activity.Complete();
    }

    private void OnCharacterLoaded(SceneObject? character, IStateChartDoActivity? activity)
    {
        if (character is null)
        {
            EngineLog.LogWarning("The player character has no shell; the stage has no character.");
            activity?.Complete();
            return;
        }
        // The zone state enables it again once the character stands where it belongs.
        if (character.GetComponent<NavigationAgent>() is { IsActiveAndEnabled: true } agent)
            agent.Enabled = false;
        // The world object gets its entity id before the character is registered and its view
        // awaited, so neither meets it without one.
        var worldObject = character.GetComponent<WorldObjectComponent>();
        if (worldObject is not null)
            worldObject.EntityId = InfoService.Player!.CharacterState.PlayerCharacterEntity;
        var references = References;
        if (references.InteractableRoot() is { } root)
            character.SetParent(root.SceneObject, worldPositionStays: true);
        // Follows SetParent, so the position is applied whatever the parent; with no location
        // service the character stands at the origin.
        character.Transform.SetPositionAndRotation(
            CharacterLocationService?.GetPosition(CurrentStage) ?? default,
            System.Numerics.Quaternion.Identity
        );
        references.SetPlayerCharacter(character);
        // Adds a further part to the loading: the state stays open until the character's visual is
        // there, not just its shell.
        if (worldObject is not null && activity?.Split() is { } view)
            worldObject.WaitForView(view);
    }

    private void EnableNavMeshUpdating() => NaveMeshBuilderService?.SetNavMeshUpdatingEnabled(true);

    /// <summary>
    /// Casts hit triggers alike, and triggers are cheaper to keep than solid colliders. A moving body keeps its
    /// own colliders solid: only those walk into the world's trigger areas.
    /// </summary>
    private static void OptimizeColliders()
    {
        foreach (var collider in FindAllInLoadedScenes<Collider>())
        {
            // Inactive parents count too, so a body that is switched off for now keeps its solid
            // colliders.
            if (
                collider.SceneObject.GetComponentInParent<KinematicBody>(includeInactive: true)
                is not null
            )
                continue;
            if (collider is BoxCollider or CapsuleCollider or SphereCollider)
                collider.IsTrigger = true;
        }
    }

    private void ApplyPerformanceLevel() =>
        PerformanceTuningService?.ApplyCurrentPerformanceLevel();

    /// <summary>
    /// Goes by scene order, then root order, and returns the first match, or null when there is
    /// none.
    /// </summary>
    private static T? FindInLoadedScenes<T>()
        where T : class
    {
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Walks copies of the scene and root lists, so the caller may change those while it
    /// enumerates; components are looked up root by root as it advances.
    /// </summary>
    private static IEnumerable<T> FindAllInLoadedScenes<T>()
        where T : class =>
        SceneLoader
            .LoadedScenes.ToArray()
            .SelectMany(scene => scene.RootObjects.ToArray())
            .SelectMany(root => root.GetComponentsInChildren<T>());
}
