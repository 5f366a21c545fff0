using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Farming;

/// <summary>Reads what grows on a farm plot.</summary>
public interface IZoneFarmPlotDataProvider
{
    ZoneFarmPlotInfo GetInfo(EntityId entityId, DateTime dateTime);
}

/// <summary>Sows and harvests farm plots, and fills feeding slots at once.</summary>
public interface IZoneFarmPlotLogic : IZoneFarmPlotDataProvider
{
    void Harvest(EntityId entityId);

    void Seed(EntityId id, ZoneTypeNames.Key recipe, bool useHardCurrency);

    /// <summary>Fills one feeding slot, or every empty one of the feed, and shares the feed out.</summary>
    void SeedAndHarvest(
        EntityId id,
        ZoneTypeNames.Key recipe,
        bool fillAllSlots,
        bool useHardCurrency
    );
}
