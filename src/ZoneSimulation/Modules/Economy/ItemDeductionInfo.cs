using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>The preview of taking one amount of an item, with what hard currency would pay for the shortfall.</summary>
public record struct ItemDeductionInfo
{
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>What is taken from the stored amount: requested minus missing.</summary>
    public int DeductionAmount { get; set; }

    public int RequestedAmount { get; set; }

    public int CurrentAmount { get; set; }

    public int AmountLeft { get; set; }

    public int MissingAmount { get; set; }

    public bool HasEnough { get; set; }

    /// <summary>The empty record when no payment was worked out.</summary>
    public ItemDeductionPayWithHardCurrencyInfo HardCurrencyInfo { get; set; }
}

/// <summary>The preview of taking a list of amounts.</summary>
public record struct ItemListDeductionInfo
{
    /// <summary>One preview per element, in the list's order.</summary>
    public List<ItemDeductionInfo> Infos { get; set; }

    /// <summary>Every element has enough, or the shortfalls are paid with hard currency and it suffices.</summary>
    public bool HasEnough { get; set; }

    /// <summary>The payment of all shortfalls together; the empty record when nothing is missing.</summary>
    public ItemDeductionPayWithHardCurrencyInfo HardCurrencyInfo { get; set; }
}
