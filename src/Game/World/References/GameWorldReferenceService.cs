/*
 * Keeps the live index of the game world. Each world object is filed twice in the state, by entity
 * id and in a list for its zone type, and both entries have to change together, as
 * AddWorldReference and RemoveWorldReference do. Destroying is separate from unregistering: the
 * Destroy methods only set an object's end in motion, and its entries stay until a Remove method
 * takes them out. Beside the index stand single references such as camera, terrain, sun and player
 * character, which their setters replace and null clears.
 */
using System.Diagnostics.CodeAnalysis;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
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

/// <summary>
/// The registry of the world: world objects register themselves through their component, the stage loading sets
/// and clears the stage's singletons, and every feature finds the world here.
/// </summary>
public class GameWorldReferenceService
    : BaseService<GameWorldReferenceServiceState>,
        IGameWorldReferenceService
{
    public Transform? InteractableRoot() => State.SharedGameWorldSceneRoot?.InteractablesRoot;

    public void SetSharedGameWorldSceneRoot(SharedGameWorldSceneRoot? root) =>
        State.SharedGameWorldSceneRoot = root;

    public SharedGameWorldSceneRoot? SharedGameWorldSceneRoot => State.SharedGameWorldSceneRoot;

    /// <summary>
    /// Answers null without touching State while the service is inactive, so callers such as
    /// RayCastService and PanelOverObject meet a stopped registry as a missing camera.
    /// </summary>
    public GameCamera? GameCamera => IsActive ? State.GameCamera : null;

    public void SetGameCamera(GameCamera? gameCamera) => State.GameCamera = gameCamera;

    public TerrainView? Terrain => State.Terrain;

    public void SetTerrain(TerrainView? terrain) => State.Terrain = terrain;

    public FogView? Fog => State.Fog;

    public void SetFog(FogView? fog)
    {
        // Stored before Initialize runs, so Fog already returns the new view during that call.
        // Setting the same view again initialises it again.
        State.Fog = fog;
        fog?.Initialize();
    }

    public SunLightView? Sun => State.Sun;

    public void SetSun(SunLightView? sun)
    {
        // A real sun is also passed on to the render settings; null clears the registry's
        // reference and leaves RenderSettings.Sun as it was.
        State.Sun = sun;
        if (sun is not null)
            RenderSettings.Sun = sun.Light;
    }

    public MicroVegetationView? MicroVegetation => State.MicroVegetation;

    public void SetMicroVegetation(MicroVegetationView? microVegetation) =>
        State.MicroVegetation = microVegetation;

    public bool AreStageScenesLoaded => State.AreStageScenesLoaded;

    public void SetStageScenesLoaded(bool loaded) => State.AreStageScenesLoaded = loaded;

    public IReadOnlyList<EngineCamera> CinematicCameras => State.CinematicCameras;

    /// <summary>
    /// Duplicates are not filtered: a camera added twice is listed twice and takes two removals,
    /// since List.Remove drops one occurrence per call.
    /// </summary>
    public void AddCinematicCamera(EngineCamera camera) => State.CinematicCameras.Add(camera);

    public void RemoveCinematicCamera(EngineCamera camera) => State.CinematicCameras.Remove(camera);

    public SceneObject? PlayerCharacter => State.PlayerCharacter;

    public void SetPlayerCharacter(SceneObject? playerCharacter) =>
        State.PlayerCharacter = playerCharacter;

    public bool OnlyAllowPlacementOnPreferredGridCells =>
        State.OnlyAllowPlacementOnPreferredGridCells;

    public void SetOnlyAllowPlacementOnPreferredGridCells(bool value) =>
        State.OnlyAllowPlacementOnPreferredGridCells = value;

    /// <summary>
    /// Hands out the state's own list, so whatever a caller adds or clears here changes it for all
    /// readers.
    /// </summary>
    public List<SceneObject> StageSceneRoots => State.StageSceneRoots;

    /// <summary>
    /// Returns a copy, so a caller may unregister objects while looping over it. A type that never
    /// had a list makes TypeList throw, while a type whose objects were removed one by one gives an
    /// empty result.
    /// </summary>
    public List<WorldObjectComponent> GetAllWorldReferencesOfType(ZoneTypeNames.Key zoneType) =>
        [.. TypeList(zoneType)];

    public bool TryGetWorldReference(
        EntityId entityId,
        [NotNullWhen(true)] out WorldObjectComponent? worldObject
    ) => State.WorldReferencesEntityId.TryGetValue(entityId, out worldObject);

    public WorldObjectComponent GetWorldReference(EntityId entityId) =>
        State.WorldReferencesEntityId.TryGetValue(entityId, out var worldObject)
            ? worldObject
            : throw new ArgumentException(
                $"WorldObjectComponent with entity id {entityId} is not registered",
                nameof(entityId)
            );

    /// <summary>
    /// RemoveWorldReference may empty a type's list but leaves its key, so the answer stays true;
    /// RemoveAllWorldReferenceOfType drops the key and turns it false again.
    /// </summary>
    public bool HasWorldReference(ZoneTypeNames.Key zoneType) =>
        State.WorldReferencesZoneType.ContainsKey(zoneType);

    /// <summary>The object of the type nearest to the player character; of equal distances the later registered.</summary>
    public WorldObjectComponent GetClosestWorldReferenceOfType(ZoneTypeNames.Key zoneType)
    {
        // A type without a list already throws in TypeList; the check below covers a list that has
        // been emptied.
        var candidates = TypeList(zoneType);
        if (candidates.Count == 0)
            throw new InvalidOperationException($"No object of ZoneType '{zoneType}' found.");
        var player =
            State.PlayerCharacter
            ?? throw new InvalidOperationException(
                $"No player character is registered to measure the nearest '{zoneType}' from."
            );
        var origin = player.Transform.Position;
        var best = candidates[0];
        // Squared lengths sort the same way as real distances and spare the square root.
        var bestDistance = (best.Transform.Position - origin).LengthSquared();
        for (var i = 1; i < candidates.Count; i++)
        {
            var distance = (candidates[i].Transform.Position - origin).LengthSquared();
            // Squared distances of 9, 25 and 9 return the third candidate, because an equal
            // distance replaces the best so far.
            if (distance <= bestDistance)
            {
                best = candidates[i];
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// The entity id must not be registered yet, as Dictionary.Add throws on a duplicate key. The
    /// zone type passed should match the object's own ZoneType, because RemoveWorldReference finds
    /// the list through that property.
    /// </summary>
    public void AddWorldReference(ZoneTypeNames.Key zoneType, WorldObjectComponent worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        var state = State;
        if (!state.WorldReferencesZoneType.TryGetValue(zoneType, out var list))
        {
            list = [];
            state.WorldReferencesZoneType.Add(zoneType, list);
        }
        list.Add(worldObject);
        state.WorldReferencesEntityId.Add(worldObject.EntityId, worldObject);
    }

    public void RemoveWorldReference(EntityId entityId)
    {
        // Throws for an unknown id, so removing the same object twice fails. The object itself is
        // needed here because its ZoneType leads to the list that also holds it.
        var worldObject = GetWorldReference(entityId);
        var state = State;
        state.WorldReferencesEntityId.Remove(entityId);
        if (state.WorldReferencesZoneType.TryGetValue(worldObject.ZoneType, out var list))
            list.Remove(worldObject);
    }

    public void DestroyWorldReference(EntityId entityId, bool delayed) =>
        DestroyWorldReference(GetWorldReference(entityId), delayed);

    /// <summary>Destroys through the shell's chart when it has one, so its templates end; else directly.</summary>
    public void DestroyWorldReference(WorldObjectComponent worldObject, bool delayed)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        // Without a chart the object is destroyed directly and the delayed flag has no effect;
        // with one, the flag picks which of the two triggers is pulled.
        var chart = worldObject.SceneObject.GetComponent<WorldObjectStateChart>();
        if (chart is null)
            SceneObject.Destroy(worldObject.SceneObject);
        else if (delayed)
            chart.TriggerDestructionDelayed();
        else
            chart.TriggerDestruction();
    }

    /// <summary>
    /// Unregisters the objects without destroying them. The ids go first, while the type's list
    /// still exists to name them; a type without a list throws before anything is changed.
    /// </summary>
    public void RemoveAllWorldReferenceOfType(ZoneTypeNames.Key zoneType)
    {
        var state = State;
        foreach (var worldObject in GetAllWorldReferencesOfType(zoneType))
            state.WorldReferencesEntityId.Remove(worldObject.EntityId);
        state.WorldReferencesZoneType.Remove(zoneType);
    }

    /// <summary>Objects stay registered until the engine destroys them at the end of the frame.</summary>
    public void DestroyAllWorldReferences()
    {
        // The array is a snapshot, so destruction may run code that changes the registry without
        // disturbing this loop.
        foreach (var worldObject in State.WorldReferencesEntityId.Values.ToArray())
            DestroyWorldReference(worldObject, false);
    }

    /// <summary>
    /// Returns the stored list, not a copy: GetClosestWorldReferenceOfType scans it in place, and
    /// GetAllWorldReferencesOfType copies it before giving it out.
    /// </summary>
    private List<WorldObjectComponent> TypeList(ZoneTypeNames.Key zoneType) =>
        State.WorldReferencesZoneType.TryGetValue(zoneType, out var list)
            ? list
            : throw new InvalidOperationException(
                $"WorldObjectComponent of item type {zoneType} is not registered"
            );
}
