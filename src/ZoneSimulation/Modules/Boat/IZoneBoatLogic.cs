/*
 * Splits the boat into a read side and a write side that extends it, so code needing only state,
 * prices or rewards can depend on the read interface alone. Calls follow the visit: InitializeData
 * supplies the entity, StartBoardingCountdown opens boarding, DepositCrate loads during it, and
 * rewards are collected after boarding and before the next countdown.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Boat;

/// <summary>Reads the boat: its visit, crates, prices and rewards.</summary>
public interface IZoneBoatInfo
{
    BoatState GetBoatState(DateTime executionTime);

    /// <summary>The crate's own list of filled requests.</summary>
    List<int> GetCrateData(int crateIndex);

    ZoneBoatState GetBoatData();

    ZoneBoatOrderConfig GetNextOrder();

    /// <summary>The number of full crates.</summary>
    int GetTierReward();

    List<ZoneTypeNames.Key> GetProducts(DateTime executionTime);

    /// <summary>
    /// One entry per request of the order, not per crate, despite the singular name.
    /// </summary>
    List<bool> GetFillableCrate(DateTime executionTime);

    bool IsItemInCrateFilled(int crateIndex, int itemIndex);

    bool IsCrateFilled(int index);

    bool IsBoatCompletelyFilled();

    ZoneIntData GetHardCurrencySkipPrice(DateTime executionTime);

    ZoneIntData GetSoftSkipPrice(DateTime executionTime);

    List<ZoneIntData> GetCurrentRewards();

    ZoneIntData GetConsumableDepositPrice(int crateId, int itemId);

    bool IsRewardReadyForCollection(DateTime executionTime);
}

/// <summary>Runs the boat's visits: boarding, loading crates, travel and rewards.</summary>
public interface IZoneBoatLogic : IZoneBoatInfo
{
    void InitializeData(EntityId entityId);

    void StartBoardingCountdown(DateTime executionTime);

    void DepositCrate(
        DateTime executionTime,
        int crateIndex,
        int requestIndex,
        bool useConsumable,
        bool useHardCurrency
    );

    void SendBoatAway(DateTime executionTime);

    void SkipTravelTimer(bool payHardCurrency);

    void OnPlayerLevelUp();

    /// <summary>
    /// Throws unless IsRewardReadyForCollection holds at the same time, so callers check that
    /// first.
    /// </summary>
    void ApplyCurrentRewards(DateTime executionTime);
}
