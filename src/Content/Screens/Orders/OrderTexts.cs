namespace Brindor.Content.Screens.Orders;

/// <summary>The keys of the order board's own texts; their table is in the Texts folder beside this file.</summary>
public static class OrderTexts
{
    public const string Title = "Orders.title";
    public const string Wanted = "Orders.wanted";
    public const string Reward = "Orders.reward";
    public const string Deliver = "Orders.deliver";
    public const string Delete = "Orders.delete";
    public const string Close = "Orders.close";
    public const string New = "Orders.new";
    public const string Waiting = "Orders.waiting";
    public const string None = "Orders.none";
    public const string MoreSlot = "Orders.moreSlot";
}
