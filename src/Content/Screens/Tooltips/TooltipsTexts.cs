namespace Brindor.Content.Screens.Tooltips;

/// <summary>The keys of the item, recipe and map tooltips' own texts; their table is in the Texts folder beside this file.</summary>
public static class TooltipsTexts
{
    public const string InStorage = "Tooltips.inStorage";
    public const string Sell = "Tooltips.sell";
    public const string Plus = "Tooltips.plus";
    public const string Minus = "Tooltips.minus";
    public const string Idle = "Tooltips.idle";
    public const string Queue = "Tooltips.queue";
    public const string Travel = "Tooltips.travel";
    public const string GuideMe = "Tooltips.guideMe";
}
