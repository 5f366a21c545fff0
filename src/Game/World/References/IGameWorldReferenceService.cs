/*
 * Gives features one way to the registered world objects and to the singletons of the loaded
 * scenes. It also serves narrower camera interfaces, answering two of their members with default
 * bodies built on its own lookups, so an implementing class need not write them. Lookups come in a
 * throwing and a trying form, and removing an object from the registry is a separate call from
 * destroying it.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Performance;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Splatmaps;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.World.References;

/// <summary>Where the game finds its world: world objects by id and type, and the loaded scenes' singletons.</summary>
public interface IGameWorldReferenceService
    : IBaseService,
        ISceneryReferences,
        IGameCameraSource,
        ICameraWorld
{
    /// <summary>
    /// Follows GameCamera, so with GameWorldReferenceService it is also false while that service is
    /// inactive.
    /// </summary>
    bool IGameCameraSource.HasGameCamera => GameCamera is not null;

    Transform? InteractableRoot();

    void SetSharedGameWorldSceneRoot(SharedGameWorldSceneRoot? root);

    SharedGameWorldSceneRoot? SharedGameWorldSceneRoot { get; }

    void SetGameCamera(GameCamera? gameCamera);

    TerrainView? Terrain { get; }

    void SetTerrain(TerrainView? terrain);

    void SetFog(FogView? fog);

    SunLightView? Sun { get; }

    void SetSun(SunLightView? sun);

    void SetMicroVegetation(MicroVegetationView? microVegetation);

    void SetStageScenesLoaded(bool loaded);

    void AddCinematicCamera(EngineCamera camera);

    void RemoveCinematicCamera(EngineCamera camera);

    SceneObject? PlayerCharacter { get; }

    void SetPlayerCharacter(SceneObject? playerCharacter);

    bool OnlyAllowPlacementOnPreferredGridCells { get; }

    void SetOnlyAllowPlacementOnPreferredGridCells(bool value);

    /// <summary>Root objects of the loaded stage scenes, filled by the stage loading.</summary>
    List<SceneObject> StageSceneRoots { get; }

    List<WorldObjectComponent> GetAllWorldReferencesOfType(ZoneTypeNames.Key zoneType);

    bool TryGetWorldReference(
        EntityId entityId,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WorldObjectComponent? worldObject
    );

    /// <summary>
    /// For ids that must be registered: GameWorldReferenceService throws on an unknown one. Use
    /// TryGetWorldReference where the object may already be gone.
    /// </summary>
    WorldObjectComponent GetWorldReference(EntityId entityId);

    /// <summary>
    /// Turns an unknown id into null instead of an exception, so a camera can ask for an object
    /// that has left the world.
    /// </summary>
    SceneObject? ICameraWorld.SceneObjectOf(EntityId entityId) =>
        TryGetWorldReference(entityId, out var worldObject) ? worldObject.SceneObject : null;

    /// <summary>True once the type has a list, also after every object of it has gone.</summary>
    bool HasWorldReference(ZoneTypeNames.Key zoneType);

    WorldObjectComponent GetClosestWorldReferenceOfType(ZoneTypeNames.Key zoneType);

    void AddWorldReference(ZoneTypeNames.Key zoneType, WorldObjectComponent worldObject);

    void RemoveWorldReference(EntityId entityId);

    void DestroyWorldReference(EntityId entityId, bool delayed);

    void DestroyWorldReference(WorldObjectComponent worldObject, bool delayed);

    /// <summary>
    /// Only the registry entries go; the scene objects live on, unlike with
    /// DestroyAllWorldReferences.
    /// </summary>
    void RemoveAllWorldReferenceOfType(ZoneTypeNames.Key zoneType);

    void DestroyAllWorldReferences();
}
