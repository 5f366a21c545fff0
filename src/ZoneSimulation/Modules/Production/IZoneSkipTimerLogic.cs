using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads what skipping a good's timer with a consumable costs.</summary>
public interface IZoneSkipTimerInfo
{
    ZoneTypeNames.Key GetConsumableType(ZoneTypeNames.Key producedGood);

    int GetConsumableAmount(ZoneTypeNames.Key producedGood);
}

/// <summary>Pays for and skips the running timer of any entity that has one.</summary>
public interface IZoneSkipTimerLogic : IZoneSkipTimerInfo
{
    void SkipTimer(EntityId entityId, bool payHardCurrency);
}
