/*
 * Holds the text keys that the templates pass to captions and buttons in place of wording. A key
 * must match its entry in the text table exactly, so the two have to be changed together.
 */
namespace Brindor.Content.Screens.Market;

/// <summary>The keys of the market's and the shop's own texts; their table is in the Texts folder beside this file.</summary>
public static class MarketTexts
{
    public const string Title = "Market.title";
    public const string HudButton = "Market.hudButton";
    public const string Close = "Market.close";
    /// <summary>
    /// Used by the Back buttons of both the sell and the buy page, so a new wording shows on both.
    /// </summary>
    public const string Back = "Market.back";
    /// <summary>
    /// Labels the choice card's button that leads to the sell page; SellButton below labels the
    /// button on that page.
    /// </summary>
    public const string Sell = "Market.sell";
    public const string SellHint = "Market.sellHint";
    public const string Buy = "Market.buy";
    public const string BuyHint = "Market.buyHint";
    public const string Shop = "Market.shop";
    public const string Friendship = "Market.friendship";
    public const string SkillTree = "Market.skillTree";
    public const string Sold = "Market.sold";
    public const string NewSlot = "Market.newSlot";
    public const string NextOffers = "Market.nextOffers";
    public const string RefreshNow = "Market.refreshNow";
    public const string Silo = "Market.silo";
    public const string Barn = "Market.barn";
    public const string PickItem = "Market.pickItem";
    public const string NothingToSell = "Market.nothingToSell";
    public const string YouGet = "Market.youGet";
    public const string SellButton = "Market.sellButton";
    /// <summary>
    /// From here on the keys start with "Shop." instead of "Market.", though they share this class.
    /// </summary>
    public const string ShopTitle = "Shop.title";
    public const string ShopCoins = "Shop.coins";
    public const string ShopGems = "Shop.gems";
    public const string ShopGemsNotSold = "Shop.gemsNotSold";
    public const string ShopGemsNotice = "Shop.gemsNotice";
    public const string ShopGemsBuy = "Shop.gemsBuy";
    public const string ShopClose = "Shop.close";
}
