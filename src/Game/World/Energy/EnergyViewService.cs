/*
 * Computes the energy figures to show by taking one reservation off the player's current energy.
 * At most one object holds the reservation at a time: ForeshadowEnergyConsumptionFor sets it, and
 * RemoveEnergyForeshadowingFor clears it for the same object and publishes EnergyUpdatedEvent.
 * Both work on State, while current and maximum amounts are read afresh from the zone's providers
 * at each call, so no amount is cached here.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.World.Energy;

/// <summary>
/// Holds the energy reserved for the object the player's character works on, so that the energy shown drops as
/// soon as the work starts rather than when the zone spends it.
/// </summary>
public sealed class EnergyViewService
    : BaseService<EnergyViewService.ServiceState>,
        IEnergyViewService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>What lives between start and stop.</summary>
    public sealed class ServiceState : IServiceData
    {
        public int ReservedEnergy { get; set; }
        public EntityId InteractedEntityId { get; set; } = EntityId.Invalid;
    }

    /// <summary>
    /// With 10 energy and 4 reserved this gives 6. The reservation stays as it was set until it is
    /// removed.
    /// </summary>
    public int GetEnergyDisplayed() => Energy.GetCurrentEnergy(Now) - State.ReservedEnergy;

    public int GetMissingEnergy() => GetMaxEnergy() - StageEnergy.GetCurrentEnergy(Now);

    public int GetMaxEnergy() => StageEnergy.GetCurrentMaxEnergy();

    public void ForeshadowEnergyConsumptionFor(EntityId entityId)
    {
        // The first reservation wins: a second call, even for the same object, changes nothing
        // until the first is removed.
        if (entityId.IsInvalid || State.InteractedEntityId.IsValid)
            return;
        var current = Energy.GetCurrentEnergy(Now);
        State.InteractedEntityId = entityId;
        // Capped at what is there now: with 3 energy and 5 still to invest, 3 are reserved and the
        // display shows 0.
        State.ReservedEnergy = Math.Min(current, Energy.GetRemainingEnergyInvestment(entityId));
    }

    public void RemoveEnergyForeshadowingFor(EntityId entityId)
    {
        // A late removal for another object must not drop the reservation now held.
        if (entityId != State.InteractedEntityId)
            return;
        State.InteractedEntityId = EntityId.Invalid;
        State.ReservedEnergy = 0;
        MessageHub.Publish(new EnergyUpdatedEvent());
    }

    private IZoneEnergyProvider Energy =>
        InfoService?.Player?.Energy
        ?? throw new InvalidOperationException("The energy view has no running zone to read");

    private IZoneEnergyProvider StageEnergy =>
        InfoService?.Stage?.Energy
        ?? throw new InvalidOperationException("The energy view has no running zone to read");

    private DateTime Now =>
        (
            TimeService
            ?? throw new InvalidOperationException("The energy view has no time service")
        ).GetDateTimeNow();
}
