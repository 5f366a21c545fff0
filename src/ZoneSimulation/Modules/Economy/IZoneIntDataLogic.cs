using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Takes from and adds to one stored amount, paying a shortfall with hard currency where allowed.</summary>
public interface IZoneIntDataLogic
{
    /// <summary>Returns the new stored amount; the caller writes it back.</summary>
    ZoneIntData Deduct(ZoneIntData zoneIntData, int amount, bool useHardCurrency);

    ZoneIntData Add(ZoneIntData zoneIntData, int amount);

    ItemDeductionInfo CanDeduct(
        ZoneIntData zoneIntData,
        int amount,
        bool useHardCurrency,
        bool throwException
    );
}

/// <summary>Applies one module's add, take or check to a whole list of amounts.</summary>
public interface IZoneIntDataListLogic
{
    void Add(List<ZoneIntData> zoneIntData, Action<ZoneIntData> addMethod);

    void Deduct(
        List<ZoneIntData> zoneIntData,
        bool useHardCurrency,
        Action<ZoneIntData, bool> deductMethod
    );

    ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> amount,
        bool useHardCurrency,
        bool throwException,
        Func<ZoneIntData, bool, bool, ItemDeductionInfo> canDeductMethod
    );
}
