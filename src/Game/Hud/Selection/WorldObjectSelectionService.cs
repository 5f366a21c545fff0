using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Hud.Selection;

/// <summary>
/// Keeps the one selected world object, announces every change on the hub and centres the camera on a newly
/// selected object. Running out of energy or opening a screen deselects; it hears the HUD's screen commands, so it
/// stands with the HUD while the world's templates hold it by its interface.
/// </summary>
public sealed class WorldObjectSelectionService
    : BaseService<WorldObjectSelectionService.ServiceState>,
        IWorldObjectSelectionService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    // Without a world there is no camera to pick from, and nothing is selected.
    [field: Inject(Optional = true)]
    public IGameWorldReferenceService? GameWorldReferenceService { get; }

    /// <summary>What lives between start and stop.</summary>
    public sealed class ServiceState : IServiceData
    {
        public EntityId SelectedGameWorldObject { get; set; } = EntityId.Invalid;
    }

    public void SelectGameWorldObject(EntityId entityId)
    {
        if (entityId == State.SelectedGameWorldObject)
            return;
        DeselectGameWorldObject();
        State.SelectedGameWorldObject = entityId;
        if (entityId.IsInvalid)
            return;
        HighlightWorldObject(entityId);
        MessageHub.Publish(new WorldObjectSelectedEvent(entityId));
        if (
            GameWorldReferenceService is { GameCamera: { } camera } references
            && references.TryGetWorldReference(entityId, out var worldObject)
        )
            camera.AlignInScreenCenter(worldObject.Transform.Position);
    }

    public void DeselectGameWorldObject()
    {
        var selected = State.SelectedGameWorldObject;
        if (selected.IsInvalid)
            return;
        MessageHub.Publish(new WorldObjectDeselectedEvent(selected));
        ClearHighlight(selected);
        State.SelectedGameWorldObject = EntityId.Invalid;
    }

    public void HighlightWorldObject(EntityId entityId) =>
        MessageHub.Publish(new WorldObjectHighlightedEvent(entityId));

    public void ClearHighlight(EntityId entityId) =>
        MessageHub.Publish(new WorldObjectHighlightRemovedEvent(entityId));

    public EntityId GetSelectedObject() => State.SelectedGameWorldObject;

    protected override void StartService()
    {
        MessageHub.Subscribe<ZoneEnergyIsZeroEvent>(_ => DeselectGameWorldObject(), this);
        MessageHub.Subscribe<CostOverlayItemClickedEvent>(
            m => SelectGameWorldObject(m.EntityId),
            this
        );
        MessageHub.Subscribe<OpenUiCommand>(_ => DeselectGameWorldObject(), this);
    }

    protected override void StopService() => MessageHub.UnsubscribeAll(this);
}
