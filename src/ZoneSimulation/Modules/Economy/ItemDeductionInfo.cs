using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>The preview of taking one amount of an item, with what hard currency would pay for the shortfall.</summary>
public record struct ItemDeductionInfo
{
    public ZoneTypeNames.Key ZoneType;

    /// <summary>What is taken from the stored amount: requested minus missing.</summary>
    public int DeductionAmount;

    public int RequestedAmount;

    public int CurrentAmount;

    public int AmountLeft;

    public int MissingAmount;

    public bool HasEnough;

    /// <summary>The empty record when no payment was worked out.</summary>
    public ItemDeductionPayWithHardCurrencyInfo HardCurrencyInfo;
}

/// <summary>The preview of taking a list of amounts.</summary>
public record struct ItemListDeductionInfo
{
    /// <summary>One preview per element, in the list's order.</summary>
    public List<ItemDeductionInfo> Infos;

    /// <summary>Every element has enough, or the shortfalls are paid with hard currency and it suffices.</summary>
    public bool HasEnough;

    /// <summary>The payment of all shortfalls together; the empty record when nothing is missing.</summary>
    public ItemDeductionPayWithHardCurrencyInfo HardCurrencyInfo;
}
