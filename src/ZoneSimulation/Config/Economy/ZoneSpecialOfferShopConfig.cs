using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>Hard-currency prices of an offered type by stack size; the two lists pair up by position.</summary>
public record struct ZoneSpecialOfferShopConfig
{
    /// <summary>The price answered when a stack size has none.</summary>
    public const int NoPrice = int.MaxValue;

    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public List<int> StackSize { get; set; }

    public List<int> HcCost { get; set; }

    /// <summary>The price of the first position of the stack size, if that position has one.</summary>
    public static bool TryGetPriceForItemAndStackSize(
        ZoneSpecialOfferShopConfig offer,
        int stackSize,
        out int price
    )
    {
        price = NoPrice;
        var position = offer.StackSize?.IndexOf(stackSize) ?? -1;
        if (position < 0 || offer.HcCost is null || position >= offer.HcCost.Count)
            return false;
        price = offer.HcCost[position];
        return true;
    }
}
