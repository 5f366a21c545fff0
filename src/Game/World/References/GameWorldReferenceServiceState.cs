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
    public bool OnlyAllowPlacementOnPreferredGridCells;

    /// <summary>In registration order; a type keeps its list, empty or not, once made.</summary>
    public readonly Dictionary<
        ZoneTypeNames.Key,
        List<WorldObjectComponent>
    > WorldReferencesZoneType = [];

    public readonly Dictionary<EntityId, WorldObjectComponent> WorldReferencesEntityId = [];

    public GameCamera? GameCamera;

    public SceneObject? PlayerCharacter;

    public readonly List<EngineCamera> CinematicCameras = [];

    public TerrainView? Terrain;

    public FogView? Fog;

    public SunLightView? Sun;

    public MicroVegetationView? MicroVegetation;

    public bool AreStageScenesLoaded;

    public SharedGameWorldSceneRoot? SharedGameWorldSceneRoot;

    public readonly List<SceneObject> StageSceneRoots = [];
}
