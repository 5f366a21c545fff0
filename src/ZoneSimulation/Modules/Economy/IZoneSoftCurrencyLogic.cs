/*
 * Splits soft currency into a reading contract that can only preview a deduction and a writing
 * contract that extends it, for callers that also change the balance.
 */
namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads soft currency.</summary>
public interface IZoneSoftCurrencyDataProvider
{
    int GetAmount();

    ItemDeductionInfo GetDeductionInfo(int amount, bool useHardCurrency);
}

/// <summary>Adds and takes soft currency.</summary>
public interface IZoneSoftCurrencyLogic : IZoneSoftCurrencyDataProvider
{
    void ApplyDeltaDeprecated(int delta);

    void Deduct(int amount, bool useHardCurrency);

    void Add(int amount);

    ItemDeductionInfo CanDeduct(int amount, bool useHardCurrency, bool throwException);
}
