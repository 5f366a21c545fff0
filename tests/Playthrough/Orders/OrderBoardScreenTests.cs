/*
 * Plays the order board through its screen in a headless game: delivering, closing the reward
 * screen early, and throwing an order away. The tests act by taps, holds and keys, then compare
 * what the screen shows with the simulation's own board and the player's stock. Goods are bought
 * by publishing an action on the message hub, not through the market's screen. Each test starts
 * its own fresh player and ends with ThrowIfErrors, so that errors met on the way fail it too.
 * Note, NoteShown and VisibleWanted read the board's model and the wanted rows for the last test.
 */
using System.Globalization;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Market;
using Brindor.Game.Network.Events;
using Brindor.Game.Orders;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Production;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Tooltips;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Orders;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Orders;

/// <summary>A new player opens the order board, delivers the first order and sees the next one take its place.</summary>
public sealed class OrderBoardScreenTests
{
    [Fact]
    public void The_first_order_is_delivered_once_its_reward_arrives_and_a_new_order_takes_its_place()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;
        var board = info.Stage!.OrderBoard;
        var first = board.GetSlotData(0).OrderConfigData;
        var wanted = first.Stacks.Single();
        // The market sells the wheat the first order asks for.
        main.MessageHub.Publish(new ZoneBuyItemAction { Item = wanted });
        // Read after the purchase, so that whatever the wheat cost is already out of the balance
        // and coins + reward is the exact sum to expect after one delivery.
        var coins = info.Player!.SoftCurrency.GetAmount();
        var reward = first.Reward.Single(r => r.ZoneType == ZoneKey.SoftCurrency).Value;

        var orderBoard = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
            .First();
        player.Tap(orderBoard.SceneObject);
        var screen = player.Find("OrderBoard").SceneObject.GetComponent<TaskboardView>()!;
        var note = player.Find(TaskboardView.TaskboardItemName + "0");
        Assert.Equal(
            first.OrderId,
            note.SceneObject.GetComponent<TaskboardOrderView>()!.OrderSlot.OrderConfigData.OrderId
        );
        Assert.Equal(0, screen.SelectedSlotIndex);
        var row = player
            .Find("Wanted0")
            .SceneObject.GetComponent<TaskboardResourceRequirementIcon>()!;
        // The purchase was for exactly the wanted stack, so the row must read as just met: for a
        // stack of 5, 5 held of 5 required. Any wheat held beforehand would break this.
        Assert.Equal(
            (wanted.Value, wanted.Value),
            (row.CurrentResourceAmount, row.RequiredResourceAmount)
        );
        player.Find("Check", player.Find("Deliver").SceneObject);
        // Held, the row says how what it asks for is made.
        var (about, held) = player.HoldFor<RecipeTooltipView>(
            row.ResourceIcon!.SceneObject.GetRect()
        );
        Assert.Equal(wanted.ZoneType, about.TooltipData.ZoneType);
        player.ReleaseUntilGone<RecipeTooltipView>(held);

        var deliveries = 0;
        main.MessageHub.Subscribe<ZoneOrderCompleteAction>(_ => deliveries++, this);
        var deliver = player.Find("Deliver");
        // The button's point is kept because the later second press aims at the same place on the
        // screen, not at the button object found now.
        var where = HeadlessPlayer.ScreenPointOf(deliver);
        player.Tap(deliver);
        // The reward screen stays while the rewards fly, and goes by itself once they have landed.
        player.Find("UnitRewardScreen");
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("UnitRewardScreen") is null,
            "the reward screen to close after its rewards landed"
        );
        // The next order asks for what the player lacks: a second press offers to buy it, and backing out of
        // that, which leaves the board open while it asks, delivers nothing.
        player.Tap(where);
        player.MissingResources();
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<MissingResourcesPopUp>() is null,
            "Escape to put the offer away"
        );
        Assert.NotNull(HeadlessPlayer.FindOnScreen("OrderBoard"));
        player.Step(5);
        Assert.Equal(1, deliveries);
        Assert.Equal(coins + reward, info.Player!.SoftCurrency.GetAmount());
        Assert.Equal(
            0,
            info.Player.Items.GetAmount(wanted.ZoneType, main.TimeService.GetDateTimeNow())
        );
        var next = board.GetSlotData(0).OrderConfigData;
        Assert.NotEqual(first.OrderId, next.OrderId);
        var shown = player
            .Find(TaskboardView.TaskboardItemName + "0")
            .SceneObject.GetComponent<TaskboardOrderView>()!;
        Assert.Equal(next.OrderId, shown.OrderSlot.OrderConfigData.OrderId);

        player.Tap(player.Find("Close"));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );

        // Opened again, it shows the board as it is now, and Escape puts it away.
        player.Tap(orderBoard.SceneObject);
        shown = player
            .Find(TaskboardView.TaskboardItemName + "0")
            .SceneObject.GetComponent<TaskboardOrderView>()!;
        Assert.Equal(next.OrderId, shown.OrderSlot.OrderConfigData.OrderId);
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "Escape to close the order board"
        );
        Assert.Equal(1, deliveries);

        main.MessageHub.Publish(new RestartGameEvent());
        // One step lets the restart begin; polling IsPlayable straight away could still see the
        // old game's value and end the wait too soon.
        player.Step();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable again");
        // Services are fetched again from player.Game.Main, since info and board were taken from
        // the game before the restart. The same order and balance here show that the delivery
        // outlived it.
        var restarted = player.Game.Main.ZoneInfoService;
        Assert.Equal(
            next.OrderId,
            restarted.Stage!.OrderBoard.GetSlotData(0).OrderConfigData.OrderId
        );
        Assert.Equal(coins + reward, restarted.Player!.SoftCurrency.GetAmount());
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Delivers the first order and taps the reward screen's backdrop instead of waiting for it to
    /// close by itself. On the way it holds a finger on a reward to read the tooltip, which must be
    /// gone again before Deliver is tapped.
    /// </summary>
    [Fact]
    public void A_press_on_the_reward_screen_closes_it_at_once_and_hands_the_board_back()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var info = main.ZoneInfoService;
        var first = info.Stage!.OrderBoard.GetSlotData(0).OrderConfigData;
        main.MessageHub.Publish(new ZoneBuyItemAction { Item = first.Stacks.Single() });
        var coins = info.Player!.SoftCurrency.GetAmount();
        var reward = first.Reward.Single(r => r.ZoneType == ZoneKey.SoftCurrency).Value;
        player.Tap(
            main.GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
                .First()
                .SceneObject
        );

        // Held, a reward explains its amount: the base amount first, then what buildings add. The finger rests
        // once the details have grown in, so the reward stays under it.
        var panel = player
            .Find("OrderBoard")
            .SceneObject.GetComponent<TaskboardView>()!
            .RightPanelAnimator!;
        // A normalized time of 1 means the Details state has played through once; before that the
        // icon is still moving and its point would be out of date.
        player.WaitUntil(
            () => panel.GetCurrentStateInfo(0) is { Name: "Details", NormalizedTime: >= 1 },
            "the order's details to grow in"
        );
        var rewardIcon = player.Find("Icon", player.Find("Reward0").SceneObject);
        var first0 = first.Reward[0];
        player.PressAndHold(HeadlessPlayer.ScreenPointOf(rewardIcon), HoldFrames);
        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<BoostedTooltipView>(),
            "the reward's boost tooltip"
        );
        var baseRow = tooltip.ActiveRows[0];
        Assert.Equal("Base amount:", baseRow.MainNameStyledText!.Text);
        Assert.Equal(first0.Value.ToString(CultureInfo.CurrentCulture), baseRow.NumberValue!.Text);
        player.Release(HeadlessPlayer.ScreenPointOf(rewardIcon));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BoostedTooltipView>() is null,
            "the tooltip to go with the finger"
        );

        player.Tap(player.Find("Deliver"));
        player.Tap(player.Find("Backdrop", player.Find("UnitRewardScreen").SceneObject));
        // Checked straight after the tap with no wait: a wait would also pass if the screen merely
        // closed by itself once the rewards had landed.
        Assert.Null(HeadlessPlayer.FindOnScreen("UnitRewardScreen"));
        Assert.Equal(coins + reward, info.Player!.SoftCurrency.GetAmount());

        // The board is no longer waiting, so its close button answers.
        player.Tap(player.Find("Close"));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
        player.ThrowIfErrors();
    }

    // Frames a finger rests on a reward, longer than the wait before its tooltip shows.
    private const int HoldFrames = 60;

    /// <summary>
    /// Throws away the order in slot 1 and follows that slot through its cooldown in three places:
    /// the simulation's slot data, the open screen and the note on the board in the world.
    /// </summary>
    [Fact]
    public void An_order_thrown_away_leaves_its_slot_counting_down_until_a_new_order_arrives()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var board = main.ZoneInfoService.Stage!.OrderBoard;
        var thrown = board.GetSlotData(1).OrderConfigData;
        var seen = new List<ResourcesSeenInTheOrderboard>();
        // Subscribed before the board opens, to collect the report published at its closing;
        // Single below also demands that one opening gave exactly one report.
        main.MessageHub.Subscribe<ResourcesSeenInTheOrderboard>(seen.Add, this);
        var orderBoard = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
            .First();
        // The board's notes: one per open slot, none where the player's level opens no slot yet.
        var slots = board.GetSlotsAmount();
        // The comparison i < slots is evaluated before ==, so a place must show a note exactly
        // when it has a slot: with 3 slots, places 0 to 2 show one and place 3 does not.
        player.WaitUntil(
            () => Enumerable.Range(0, NotePlaces).All(i => NoteShown(orderBoard, i) == i < slots),
            "a note on the board for each order"
        );
        player.Tap(orderBoard.SceneObject);
        var screen = player.Find("OrderBoard").SceneObject.GetComponent<TaskboardView>()!;

        var second = player.Find(TaskboardView.TaskboardItemName + "1");
        player.Tap(second);
        Assert.Equal(1, screen.SelectedSlotIndex);
        // Pressing the selected order again changes nothing.
        player.Tap(second);
        Assert.Equal(1, screen.SelectedSlotIndex);
        player.Tap(player.Find("Delete"));
        player.Step(2);
        // The slot already holds its next order while the cooldown runs; the screen hides it
        // behind the countdown, so Deliver is missing although order data exists.
        Assert.NotEqual(thrown.OrderId, board.GetSlotData(1).OrderConfigData.OrderId);
        var countdown = player.Find("Countdown").SceneObject.GetComponent<Label>()!;
        Assert.Contains("m", countdown.Text, StringComparison.Ordinal);
        Assert.Null(HeadlessPlayer.FindOnScreen("Deliver"));
        Assert.False(NoteShown(orderBoard, 1));
        Assert.True(Note(orderBoard, 1).Timer!.ActiveSelf, "No clock where the order went");

        // Takes 120 + 5 = 125 steps of 1f each, a little beyond the cooldown, instead of waiting
        // in short frames.
        player.Host.Step(OrderCooldownSeconds + 5, 1f);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Deliver") is not null,
            "the next order to arrive in the slot"
        );
        player.WaitUntil(() => NoteShown(orderBoard, 1), "the new order's note on the board");
        Assert.False(Note(orderBoard, 1).Timer!.ActiveSelf);
        // The item found before the order was thrown away is read again: the screen refills the
        // same object, which is selected once more.
        var refilled = second.SceneObject.GetComponent<TaskboardOrderView>()!;
        Assert.Equal(
            board.GetSlotData(1).OrderConfigData.OrderId,
            refilled.OrderSlot.OrderConfigData.OrderId
        );
        Assert.Equal(TaskboardOrderView.TaskStates.IsSelected, refilled.State);

        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "Escape to close the order board"
        );
        // What the board asked for is reported once the board closes.
        Assert.Contains(seen.Single().Resources, r => r == thrown.Stacks[0].ZoneType);

        // A selection still valid at the next opening stays.
        player.Tap(orderBoard.SceneObject);
        player.Find("OrderBoard");
        // The screen variable still refers to the view from the first opening, so this also relies
        // on the view being kept, not rebuilt, when the board closes.
        Assert.Equal(1, screen.SelectedSlotIndex);
        Assert.Equal(board.GetSlotData(1).OrderConfigData.Stacks.Count, VisibleWanted());
        player.ThrowIfErrors();
    }

    private const int OrderCooldownSeconds = 120;

    // Notes the board's model has room for.
    private const int NotePlaces = 4;

    /// <summary>
    /// Takes the notes in the order GetComponentsInChildren returns them, so the board's model must
    /// list them by slot; a slot without a note throws.
    /// </summary>
    private static OrderboardNoteView Note(WorldObjectComponent board, int slot) =>
        board.SceneObject.GetComponentsInChildren<OrderboardNoteView>()[slot];

    /// <summary>
    /// Looks at the picture's object, not the note's, because the note's clock can be on while its
    /// picture is off.
    /// </summary>
    private static bool NoteShown(WorldObjectComponent board, int slot) =>
        Note(board, slot).NoteImage!.SceneObject.ActiveSelf;

    /// <summary>
    /// Counts the rows Wanted0 to Wanted3 now on the screen, so the result never goes above 4; an
    /// order with more stacks could not match it.
    /// </summary>
    private static int VisibleWanted() =>
        Enumerable.Range(0, 4).Count(i => HeadlessPlayer.FindOnScreen("Wanted" + i) is not null);
}
