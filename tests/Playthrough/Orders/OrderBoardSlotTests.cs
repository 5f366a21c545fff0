/*
 * Drives the slots of the order board by taps in a headless game and checks the slot items, the
 * right panel and the simulation's board against each other. OpenBoard and Item are shared by the
 * tests: the board has to be opened first, as Item looks up a slot's view on the open screen. That
 * view is then kept, because the same object passes through the selected, timer, purchase and
 * order states. Gem balances come from ZoneReadings, taken before a purchase and compared with the
 * price the button showed.
 */
using Brindor.Content.Icons;
using Brindor.Engine.UI;
using Brindor.Game.Orders;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Game.Orders.TaskboardOrderView;
using static Brindor.Playthrough.Build.Builder;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Orders;

/// <summary>A new player throws an order away, pays to skip its slot's cooldown, and buys one more slot.</summary>
public sealed class OrderBoardSlotTests
{
    [Fact]
    public void A_thrown_away_order_fades_to_its_timer_and_a_paid_skip_brings_recruits_with_a_sword_badge()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var board = main.ZoneInfoService.Stage!.OrderBoard;
        var zone = new ZoneReadings(player);
        OpenBoard(player);
        var item = Item(player, 1);
        var looks = new List<string>();
        // Records the names of entered animation states in order, from before the delete on, so
        // looks[^1] is the latest look and a brief one such as NoteFadeIn can still be checked
        // after it has passed.
        item.Animator!.StateEntered += (state, _) => looks.Add(state.Name);
        var panel = player
            .Find("OrderBoard")
            .SceneObject.GetComponent<TaskboardView>()!
            .RightPanelAnimator!;

        player.Tap(player.Find(TaskboardView.TaskboardItemName + "1"));
        player.WaitUntil(
            () => item.State == TaskStates.IsSelected,
            "the second order to be selected"
        );
        // The everyday coin order shows no unit badge.
        Assert.Null(HeadlessPlayer.FindOnScreen(TradeIcons.Sword));
        var fadeInEnded = false;
        // The flag rises only when the fade-in ends; if it is still down when the item reaches
        // IsTimer, the state came first.
        item.OnTimerFadeInFinished += _ => fadeInEnded = true;
        player.Tap(player.Find("Delete"));
        // The refresh that brings the slot's next order gives it its waiting look at once, not after the fade-in.
        player.WaitUntil(() => item.State == TaskStates.IsTimer, "the slot's waiting look");
        Assert.False(fadeInEnded, "The slot waited for the timer's fade-in to end");
        Assert.Equal("Timer", looks[^1]);
        player.WaitUntil(
            () => panel.GetCurrentStateInfo(0).IsName("Cooldown"),
            "the right panel to show the cooldown"
        );
        Assert.True(board.IsTimerActive(1, main.TimeService.GetDateTimeNow()));

        // Taken before the skip is pressed, so that the whole difference afterwards must be the
        // price.
        var gems = zone.Gems;
        var skip = player.Find("Skip");
        var price = skip.SceneObject.GetComponent<PremiumButtonView>()!.PremiumPrice;
        Assert.True(price > 0, "Skipping a two-minute cooldown is free");
        player.Tap(skip);
        player.TapPanelButton(
            player.Await(
                () => ScreenFinder.Find<PremiumConfirmView>(),
                "the question about the gems"
            ),
            "Yes"
        );
        // The new order's note fades in, and then it is the order shown.
        player.WaitUntil(() => item.State == TaskStates.IsSelected, "the new order to be shown");
        Assert.Contains("NoteFadeIn", looks);
        Assert.Equal(gems - price, zone.Gems);
        // The skip ended the cooldown in the simulation as well, without the clock being moved on.
        Assert.False(board.IsTimerActive(1, main.TimeService.GetDateTimeNow()));
        var recruits = board.GetSlotData(1).OrderConfigData;
        Assert.Equal(ZoneKey.BAC_PL_Swordsmen, recruits.Reward[0].ZoneType);
        Assert.Equal(recruits.OrderId, item.OrderSlot.OrderConfigData.OrderId);
        // The badge and the title belong to the details, so they are read only once the panel has
        // left its cooldown state.
        player.WaitUntil(
            () => panel.GetCurrentStateInfo(0).IsName("Details"),
            "the right panel to show the details"
        );
        Assert.NotNull(HeadlessPlayer.FindOnScreen(TradeIcons.Sword));
        Assert.Null(HeadlessPlayer.FindOnScreen(TradeIcons.Bow));
        var title = player.Find("Name", player.Find("RewardTitle").SceneObject);
        Assert.Equal("Swordsmen", title.SceneObject.GetComponent<Label>()!.Text);

        // Delivered, the recruits join the troops.
        var soldiers = zone.Stored(ZoneKey.BAC_PL_Swordsmen);
        // Puts the order's first stack in the player's stock, without which Deliver could not go
        // through. The troop count was read before, so a reward of 3 on a stock of 10 must end at
        // 13.
        main.MessageHub.Publish(new ZoneBuyItemAction { Item = recruits.Stacks[0] });
        player.Tap(player.Find("Deliver"));
        player.WaitUntil(
            () => zone.Stored(ZoneKey.BAC_PL_Swordsmen) == soldiers + recruits.Reward[0].Value,
            "the recruits to join"
        );
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("UnitRewardScreen") is null,
            "the reward screen to close"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Buys the extra slot. Slots count from 0, so their number is also the index of the first item
    /// past them: with 3 slots, items 0 to 2 hold orders, item 3 is the offer and item 4 must be
    /// missing. After the purchase the same index is a valid slot with an order.
    /// </summary>
    [Fact]
    public void The_item_past_the_slots_sells_one_more_slot_which_then_holds_a_new_order()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var board = player.Game.Main.ZoneInfoService.Stage!.OrderBoard;
        var zone = new ZoneReadings(player);
        var slots = board.GetSlotsAmount();
        var price = board.GetPremiumSlotPurchasePrice();
        var gems = zone.Gems;
        OpenBoard(player);
        var offer = Item(player, slots);
        Assert.Equal(TaskStates.IsPurchaseSlot, offer.State);
        // Only the first item past the slots makes the offer.
        Assert.Null(HeadlessPlayer.FindOnScreen(TaskboardView.TaskboardItemName + (slots + 1)));

        var buy = player.Find("BuySlot", offer.SceneObject);
        Assert.Equal(price, buy.SceneObject.GetComponent<PremiumButtonView>()!.PremiumPrice);
        player.Tap(buy);
        player.TapPanelButton(
            player.Await(
                () => ScreenFinder.Find<PremiumConfirmView>(),
                "the question about the gems"
            ),
            "Yes"
        );
        player.WaitUntil(() => board.GetSlotsAmount() == slots + 1, "the slot to be bought");
        Assert.Equal(gems - price, zone.Gems);
        // The new order may be seen still marked as new or already at rest, so either state ends
        // the wait.
        player.WaitUntil(
            () => offer.State is TaskStates.IsNew or TaskStates.IsIdle,
            "the new slot to show its order"
        );
        Assert.Equal(
            board.GetSlotData(slots).OrderConfigData.OrderId,
            offer.OrderSlot.OrderConfigData.OrderId
        );
        Assert.Null(HeadlessPlayer.FindOnScreen("BuySlot", offer.SceneObject));
        // The design sells one slot only, so no item offers another.
        Assert.False(board.HasPremiumSlotPurchasePrice());
        Assert.Null(HeadlessPlayer.FindOnScreen(TaskboardView.TaskboardItemName + (slots + 1)));
        player.ThrowIfErrors();
    }

    [Fact]
    public void Waiting_out_a_cooldown_at_level_two_brings_archers_with_the_bow_badge()
    {
        // Starts at level 2 in place of a fresh game, since the level decides which recruits the
        // slot brings.
        using var player = HeadlessPlayer.StartWith(new SettledIslander(ArchersLevel, 100, 20));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var board = player.Game.Main.ZoneInfoService.Stage!.OrderBoard;
        OpenBoard(player);
        var item = Item(player, 1);

        player.Tap(player.Find(TaskboardView.TaskboardItemName + "1"));
        player.WaitUntil(
            () => item.State == TaskStates.IsSelected,
            "the second order to be selected"
        );
        player.Tap(player.Find("Delete"));
        // This wait must come first: the item was IsSelected before the delete, so without it the
        // later wait for IsSelected could end on the old order.
        player.WaitUntil(() => item.State == TaskStates.IsTimer, "the slot to wait");
        // The cooldown runs out by itself; the slot's new order then fades in and is shown.
        player.Host.Step(OrderCooldownSeconds + 5, 1f);
        player.WaitUntil(() => item.State == TaskStates.IsSelected, "the next order to be shown");
        Assert.Equal(
            ZoneKey.BAC_PL_Archers,
            board.GetSlotData(1).OrderConfigData.Reward[0].ZoneType
        );
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen(TradeIcons.Bow) is not null,
            "the bow badge"
        );
        Assert.Null(HeadlessPlayer.FindOnScreen(TradeIcons.Sword));
        var title = player.Find("Name", player.Find("RewardTitle").SceneObject);
        Assert.Equal("Archers", title.SceneObject.GetComponent<Label>()!.Text);
        player.ThrowIfErrors();
    }

    private const int OrderCooldownSeconds = 120;

    // The first level whose recruits are archers.
    private const int ArchersLevel = 2;

    /// <summary>
    /// Opens the board by its object in the world; the closing Find makes sure the screen is there
    /// before a caller looks up items on it.
    /// </summary>
    private static void OpenBoard(HeadlessPlayer player)
    {
        player.Tap(
            player
                .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
                .First()
                .SceneObject
        );
        player.Find("OrderBoard");
    }

    /// <summary>
    /// Finds a slot's item by its name plus number, counted from 0; a number equal to the slot
    /// count gives the offer item.
    /// </summary>
    private static TaskboardOrderView Item(HeadlessPlayer player, int slot) =>
        player
            .Find(TaskboardView.TaskboardItemName + slot)
            .SceneObject.GetComponent<TaskboardOrderView>()!;
}
