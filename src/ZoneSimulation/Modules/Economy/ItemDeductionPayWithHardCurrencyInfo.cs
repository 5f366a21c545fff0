using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>The preview of a payment in hard currency; the default value is the empty record.</summary>
public record struct ItemDeductionPayWithHardCurrencyInfo
{
    /// <summary>True in every record a hard-currency check makes.</summary>
    public bool UseHardCurrency;

    /// <summary>The converted price of what is paid.</summary>
    public int NeededAmount;

    public int DeductionAmount;

    public int CurrentAmount;

    public int AmountLeft;

    public int MissingAmount;

    public bool HasEnough;

    /// <summary>False when an element of the payment cannot be converted to hard currency.</summary>
    public bool CanBeConverted;

    public ZoneTypeNames.Key InconvertibleResource;

    /// <summary>The production building an inconvertible element lacks, when there is one.</summary>
    public ZoneTypeNames.Key? MissingBuilding;

    /// <summary>Lets a hard-currency check stand where an item preview is expected.</summary>
    public readonly ItemDeductionInfo ConvertToItemDeductionInfo() =>
        new()
        {
            ZoneType = ZoneTypeNames.Key.HardCurrency,
            DeductionAmount = DeductionAmount,
            RequestedAmount = NeededAmount,
            CurrentAmount = CurrentAmount,
            AmountLeft = AmountLeft,
            MissingAmount = MissingAmount,
            HasEnough = HasEnough,
        };

    public override readonly string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "UseHardCurrency: {0}, NeededAmount: {1}, DeductionAmount: {2}, CurrentAmount: {3}, AmountLeft: {4}, MissingAmount: {5}, HasEnough: {6}",
            UseHardCurrency,
            NeededAmount,
            DeductionAmount,
            CurrentAmount,
            AmountLeft,
            MissingAmount,
            HasEnough
        );
}
