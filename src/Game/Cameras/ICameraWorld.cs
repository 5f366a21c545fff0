using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Ids;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Cameras;

/// <summary>What the game camera reads of the world it shows.</summary>
public interface ICameraWorld
{
    /// <summary>The cinematic cameras, which draw into the game camera's picture.</summary>
    IReadOnlyList<EngineCamera> CinematicCameras { get; }

    /// <summary>The scene object of the entity's world object, when one is registered.</summary>
    SceneObject? SceneObjectOf(EntityId entityId);
}
