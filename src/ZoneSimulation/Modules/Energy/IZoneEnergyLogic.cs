using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Reads the player's energy, its refill, and what world objects cost in energy.</summary>
public interface IZoneEnergyProvider
{
    TimeSpan GetDurationToNextEnergyGeneration(DateTime atTime);

    /// <summary>In seconds.</summary>
    int GetEnergyFillDuration();

    int GetCurrentEnergy(DateTime atTime);

    int GetCurrentMaxEnergy();

    int GetEnergyCostFor(EntityId entityId);

    int GetInvestedEnergyIn(EntityId item);

    /// <summary>Negative when more was invested than the cost.</summary>
    int GetRemainingEnergyInvestment(EntityId item);

    int GetEnergyCostFor(ZoneTypeNames.Key item, int amount);
}

/// <summary>Spends, adds and invests energy.</summary>
public interface IZoneEnergyLogic : IZoneEnergyProvider
{
    void DeductEnergy(int energy);

    void AddEnergy(int energy);

    void AddEnergyConsumable(ZoneTypeNames.Key zoneType, int amount);

    IZoneCompositeListWriteAccess<ZoneInvestedEnergyState, EntityId, EntityId> Data { get; }

    void InvestEnergy(EntityId entityId, int energy);

    void ReduceObjectEnergy(EntityId entityId, int energy);
}
