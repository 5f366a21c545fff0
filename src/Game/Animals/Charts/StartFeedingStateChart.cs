using Brindor.Game.Farming.Charts;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Charts;

/// <summary>
/// Asks the HUD to start the crop farming mode on the first trough of the animal's feed that wants filling, so a
/// tap on a hungry animal offers its feed as a tap on its trough does. With every trough filled it does nothing.
/// </summary>
public sealed class StartFeedingStateChart : StartCropFarmingStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    protected override EntityId? InitialEntity
    {
        get
        {
            var stage = InfoService.Stage;
            var references = GameWorldReferenceService;
            if (stage is null || references is null || WorldObject is not { } animal)
                return null;
            var now = TimeService.GetDateTimeNow();
            var feed = stage.Animal.GetFeedType(stage.ZoneType.Get(animal.EntityId));
            return stage
                .AnimalFeed.GetEmptyFeedingSlots(feed)
                .Concat(stage.AnimalFeed.GetOccupiedFeedingSlots(feed))
                .Where(slot => !stage.AnimalFeed.ShouldFeedingSlotBeStocked(slot, now))
                .Where(slot => references.TryGetWorldReference(slot, out _))
                .Cast<EntityId?>()
                .FirstOrDefault();
        }
    }
}
