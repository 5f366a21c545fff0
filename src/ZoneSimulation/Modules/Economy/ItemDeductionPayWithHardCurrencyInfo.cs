using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>The preview of a payment in hard currency; the default value is the empty record.</summary>
public record struct ItemDeductionPayWithHardCurrencyInfo
{
    /// <summary>True in every record a hard-currency check makes.</summary>
    public bool UseHardCurrency { get; set; }

    /// <summary>The converted price of what is paid.</summary>
    public int NeededAmount { get; set; }

    public int DeductionAmount { get; set; }

    public int CurrentAmount { get; set; }

    public int AmountLeft { get; set; }

    public int MissingAmount { get; set; }

    public bool HasEnough { get; set; }

    /// <summary>False when an element of the payment cannot be converted to hard currency.</summary>
    public bool CanBeConverted { get; set; }

    public ZoneTypeNames.Key InconvertibleResource { get; set; }

    /// <summary>The production building an inconvertible element lacks, when there is one.</summary>
    public ZoneTypeNames.Key? MissingBuilding { get; set; }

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
