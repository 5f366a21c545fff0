using Brindor.Game.Collections;
using Brindor.Game.Market;
using Brindor.Game.Orders;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Trader;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Market;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Trade as a player trades: the order board's notes, the market's selling page, the collections board's shelves
/// and a trader's offers, each opened by a tap and put away by its close button.
/// </summary>
internal static class Trading
{
    // Presses on the plus or minus before a player settles for the amount shown.
    private const int AmountPresses = 200;

    // How long an offer is held before its tooltip shows, at sixty frames a second.
    private const int HoldFrames = 60;

    /// <summary>Taps the order board and puts it away again: looking at it is what a quest may ask.</summary>
    public static void LookAtBoard(HeadlessPlayer player, EntityId board)
    {
        OpenBoard(player, board);
        CloseBoard(player);
    }

    /// <summary>Opens the board, picks the order's note and delivers it.</summary>
    public static void Deliver(HeadlessPlayer player, EntityId board, int slot)
    {
        OpenBoard(player, board);
        player.Tap(player.Find(TaskboardView.TaskboardItemName + slot));
        player.Tap(player.Find("Deliver"));
        player.Find("UnitRewardScreen");
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("UnitRewardScreen") is null,
            "the order's rewards to land"
        );
        // The order's experience may bring a level: its screen comes over the board when a cinematic of the
        // level brings it there, and otherwise follows once the board is closed.
        player.Step(Player.TapFrames);
        if (HeadlessPlayer.Shown<LevelUpScreenView>() is null)
            CloseBoard(player);
        foreach (
            var level in player.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.ToList()
        )
            LevelUps.Confirm(player, level);
        if (HeadlessPlayer.FindOnScreen("OrderBoard") is not null)
            CloseBoard(player);
    }

    /// <summary>Opens the board, picks the order's note and throws it away.</summary>
    public static void Discard(HeadlessPlayer player, EntityId board, int slot)
    {
        OpenBoard(player, board);
        player.Tap(player.Find(TaskboardView.TaskboardItemName + slot));
        player.Tap(player.Find("Delete"));
        player.Step(Player.TapFrames);
        CloseBoard(player);
    }

    private static void OpenBoard(HeadlessPlayer player, EntityId board) =>
        Tapping.Open<TaskboardView>(player, board);

    private static void CloseBoard(HeadlessPlayer player)
    {
        player.Tap(player.Find("Close", player.Find("OrderBoard").SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
    }

    /// <summary>
    /// Opens the market from the HUD, picks the good on its storage's tab, sets the amount by plus and minus and
    /// sells.
    /// </summary>
    public static void Sell(HeadlessPlayer player, Key good, int amount)
    {
        var screen = MarketVisit.Open(player);
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        var selling = screen.SellingView!;
        var row = Row(player, selling, good);
        player.Tap(row);
        player.WaitUntil(() => selling.SelectedItem == good, $"the {good} to be picked");
        for (var press = 0; press < AmountPresses && selling.CurrentSellAmount != amount; press++)
        {
            var button = selling.CurrentSellAmount < amount ? "Plus" : "Minus";
            var before = selling.CurrentSellAmount;
            player.Tap(player.Find(button, selling.SceneObject));
            if (selling.CurrentSellAmount == before)
                break;
        }
        player.Tap(player.Find("SellButton", selling.SceneObject));
        player.Step(Player.TapFrames);
        player.Tap(player.Find("Close", screen.SceneObject));
        MarketVisit.WaitClosed(player, "MarketScreen", "the market to close");
    }

    // The good's row, on whichever storage's tab lists it, scrolled into the list's view.
    private static Engine.UI.RectTransform Row(
        HeadlessPlayer player,
        MarketSellingView selling,
        Key good
    )
    {
        foreach (var tab in new[] { "ItemSilo", "ItemBarn" })
        {
            player.Tap(player.Find(tab, selling.SceneObject));
            player.Step(Player.TapFrames);
            if (HeadlessPlayer.FindOnScreen(good.ToString(), selling.SceneObject) is { } row)
            {
                ScrollIntoView(player, selling, row);
                return row;
            }
        }
        throw new PlaythroughException($"The market's selling page lists no {good}");
    }

    // The list is turned by the wheel until the row lies within its window.
    private static void ScrollIntoView(
        HeadlessPlayer player,
        MarketSellingView selling,
        Engine.UI.RectTransform row
    )
    {
        var viewport = selling.ItemScrollRect!.Viewport!;
        var list = HeadlessPlayer.ScreenPointOf(viewport);
        for (var notch = 0; notch < AmountPresses && !HeadlessPlayer.LiesOnTop(row); notch++)
        {
            // Further down the list lies lower on the screen, whose y grows upwards.
            var below = HeadlessPlayer.ScreenPointOf(row).Y < list.Y;
            player.Wheel(list, below ? -1 : 1);
            player.Step(Player.TapFrames);
        }
    }

    /// <summary>Taps the collections board and claims the collection's shelf.</summary>
    public static void HandIn(HeadlessPlayer player, EntityId board, Key collection)
    {
        var screen = Tapping.Open<CollectionsView>(player, board);
        var shelf = player.Find("Shelf" + collection, screen.SceneObject);
        player.Tap(player.Find("Claim", shelf.SceneObject));
        player.Step(Player.TapFrames);
        Tapping.Close<CollectionsView>(player, player.Find("Close", screen.SceneObject));
    }

    /// <summary>Taps the trader and sells what the offer asks for from the tooltip a held offer shows.</summary>
    public static void SellToTrader(HeadlessPlayer player, EntityId trader, int offer)
    {
        var panel = Tapping.Open<TraderPanelView>(player, trader);
        var card = player.Find("Open", player.Find("Offer" + offer, panel.SceneObject).SceneObject);
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(card), "the offer to take presses");
        var point = HeadlessPlayer.ScreenPointOf(card);
        player.PressAndHold(point, HoldFrames);
        var tooltip = player.Await(
            HeadlessPlayer.Shown<TradeOfferTooltipView>,
            "the offer's tooltip"
        );
        player.Release(point);
        player.Tap(player.Find("Sell", tooltip.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TradeOfferTooltipView>() is null,
            "the tooltip to close"
        );
        Tapping.Close<TraderPanelView>(player, player.Find("Close", panel.SceneObject));
    }

    /// <summary>Taps the trader, claims the reward its panel offers and takes it from the reward screen that follows.</summary>
    public static void TakeReward(HeadlessPlayer player, EntityId trader)
    {
        var panel = Tapping.Open<TraderPanelView>(player, trader);
        player.Tap(player.Find("Claim", panel.SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TraderPanelView>() is null,
            "the trader's panel to close"
        );
        player.WaitUntil(() => Rewards.ClaimShown(player), "the trader's reward screen");
    }
}
