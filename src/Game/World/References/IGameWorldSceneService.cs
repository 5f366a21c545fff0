using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.References;

/// <summary>The shared game-world scene's root, kept in the registry, and the stage to play next.</summary>
public interface IGameWorldSceneService
{
    void SetSharedGameWorldRoot(SharedGameWorldSceneRoot root);

    void SetCurrentStage(EntityId stageId);

    EntityId GetCurrentStage();

    SharedGameWorldSceneRoot? SharedGameWorldSceneRoot { get; }
}
