namespace Brindor.Content.Screens.Trader;

/// <summary>The keys of the trader panel's own texts; their table is in the Texts folder beside this file.</summary>
public static class TraderTexts
{
    public const string Close = "Trader.close";
    public const string Claim = "Trader.claim";
    public const string Bonus = "Trader.bonus";
    public const string Done = "Trader.done";
    public const string Sell = "Trader.sell";
    public const string SellFor = "Trader.sellFor";
    public const string NoneHeld = "Trader.noneHeld";
    public const string Hold = "Trader.hold";
}
