/*
 * Stores the registry's data: two indexes over the same world objects, the scene singletons, and
 * the lists of cinematic cameras and stage roots. The collections have no setter and are changed
 * in place, whereas the singletons are nullable and get replaced. Nothing is checked here;
 * GameWorldReferenceService keeps the indexes in step.
 */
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

/// <summary>What the world reference registry holds between its start and stop.</summary>
public sealed class GameWorldReferenceServiceState : IServiceData
{
    public bool OnlyAllowPlacementOnPreferredGridCells { get; set; }

    /// <summary>In registration order; a type keeps its list, empty or not, once made.</summary>
    public Dictionary<
        ZoneTypeNames.Key,
        List<WorldObjectComponent>
    > WorldReferencesZoneType { get; } = [];

    /// <summary>
    /// Holds one object per id; the same object also sits in its type's list, so an entry changed
    /// here needs its counterpart changed there.
    /// </summary>
    public Dictionary<EntityId, WorldObjectComponent> WorldReferencesEntityId { get; } = [];

    public GameCamera? GameCamera { get; set; }

    public SceneObject? PlayerCharacter { get; set; }

    public List<EngineCamera> CinematicCameras { get; } = [];

    public TerrainView? Terrain { get; set; }

    public FogView? Fog { get; set; }

    public SunLightView? Sun { get; set; }

    public MicroVegetationView? MicroVegetation { get; set; }

    public bool AreStageScenesLoaded { get; set; }

    public SharedGameWorldSceneRoot? SharedGameWorldSceneRoot { get; set; }

    public List<SceneObject> StageSceneRoots { get; } = [];
}
