/*
 * Passes the shared scene's root on to the world registry and keeps just a stage id in its own
 * state. Setting the root also publishes a loading step on the message hub, so the call both
 * registers the scene and advances the loading progress.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.References;

/// <summary>A thin service over the registry for the shared game-world scene; reports its loading.</summary>
public class GameWorldSceneService
    : BaseService<GameWorldSceneService.GameWorldSceneServiceState>,
        IGameWorldSceneService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public SharedGameWorldSceneRoot? SharedGameWorldSceneRoot =>
        GameWorldReferenceService.SharedGameWorldSceneRoot;

    public void SetSharedGameWorldRoot(SharedGameWorldSceneRoot root)
    {
        // Registered before the message goes out, so a subscriber reacting to the progress event
        // already finds the root.
        GameWorldReferenceService.SetSharedGameWorldSceneRoot(root);
        var hub =
            MessageHub
            ?? throw new InvalidOperationException(
                $"{nameof(GameWorldSceneService)} has no {nameof(MessageHub)}"
            );
        hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Medium));
    }

    public void SetCurrentStage(EntityId stageId) => State.NextStage = stageId;

    public EntityId GetCurrentStage() => State.NextStage;

    public sealed class GameWorldSceneServiceState : IServiceData
    {
        /// <summary>
        /// GetCurrentStage answers the home stage until SetCurrentStage has stored another.
        /// </summary>
        public EntityId NextStage { get; set; } = EntityIdConstants.HomeStage;
    }
}
