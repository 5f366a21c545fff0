using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads hard currency and what other items and time cost in it.</summary>
public interface IZoneHardCurrencyDataProvider
{
    bool IsPremiumDisabled { get; }

    int GetAmount();

    /// <summary>Never fails for lack of hard currency.</summary>
    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key zoneType,
        int amount
    );

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(ZoneIntData amount);

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(List<ZoneIntData> amounts);

    int ConvertToHardCurrency(ZoneIntData amount, bool isQuestConversion);

    bool CanBeConvertedToHardCurrency(ZoneTypeNames.Key type, bool isQuestConversion);
}

/// <summary>Adds and takes hard currency, and pays items or time with it.</summary>
public interface IZoneHardCurrencyLogic : IZoneHardCurrencyDataProvider
{
    void Deduct(int amount);

    void Add(int amount);

    /// <summary>Pays the remaining time of the process at the action's time.</summary>
    void PayWithHardCurrency(ZoneTypeNames.Key timeType, ProcessId processId);

    void PayWithHardCurrency(ZoneTypeNames.Key zoneType, int amount);

    void PayWithHardCurrency(ZoneIntData amount);

    void PayWithHardCurrency(List<ZoneIntData> amounts);

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key timeType,
        ProcessId processId,
        DateTime executionTime,
        bool throwException
    );

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool throwException
    );

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        ZoneIntData amount,
        bool throwException
    );

    ItemDeductionPayWithHardCurrencyInfo CanPayWithHardCurrency(
        List<ZoneIntData> amounts,
        bool throwException
    );
}
