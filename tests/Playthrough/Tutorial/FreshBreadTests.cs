using Brindor.Engine.UI;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Production;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Playthrough.Produce.Producing;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// While the hand leads the bread onto the bakery's slot, only the bread and that slot take presses: the slots for
/// sale beside it keep their buy buttons shut, so a newcomer cannot wander off into a price question; and while it
/// points at Close, the screen offers nothing else to press; and a tap on the bakery as soon as the loaf is done
/// hands the loaf over.
/// </summary>
public sealed class FreshBreadTests
{
    // Long enough for a price question to open after a press.
    private const int AnswerFrames = 30;

    [Fact]
    public void During_the_bread_drag_a_slot_for_sale_stays_shut_and_the_drop_on_the_slot_goes_on()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var main = player.Game.Main;
        var screen = ToTheBreadDrag(player);
        var forSale = Assert.Single(
            screen.QueuedSlots,
            slot =>
                slot.State == ProductionScreenView.SlotState.Locked
                && slot.SceneObject.ActiveInHierarchy
        );
        var buy = forSale.BuyButton!.SceneObject.GetRect();
        Assert.True(HeadlessPlayer.LiesOnTop(buy), "The slot's buy button is not in sight");

        player.Tap(HeadlessPlayer.ScreenPointOf(buy));
        player.Step(AnswerFrames);

        Assert.Null(HeadlessPlayer.Shown<PremiumConfirmView>());
        Assert.Equal(ProductionScreenView.SlotState.Locked, forSale.State);
        Assert.Same(screen.MainSlot!.SceneObject.GetRect(), Guide.PointedElement());
        Guide.FollowUntil(
            player,
            () => screen.MainSlot.State == ProductionScreenView.SlotState.Filled,
            "the bread in the oven"
        );
        Guide.FollowToTheEnd(player);
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        player.ThrowIfErrors();
    }

    [Fact]
    public void While_the_hand_points_at_Close_the_bakery_offers_nothing_to_buy()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(
            player,
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>() is { } shown
                && Guide.PointedElement() is { } pointed
                && shown.CloseScreenButtons.Any(close => close.SceneObject.GetRect() == pointed),
            "the hand on the bakery's Close"
        );
        var screen = HeadlessPlayer.Shown<ProductionScreenView>()!;
        // The loaf in the oven took the wheat, and the bread's card, still picked, is short of it now.
        Assert.Equal(ZoneTypeNames.Key.Bread, screen.MainSlot!.ShownType);
        Assert.True(screen.ProductionTooltip!.SceneObject.ActiveInHierarchy);
        Assert.False(
            screen.BuyMissingResources!.ActiveInHierarchy,
            "The bakery offers to buy the missing wheat while the hand points at Close"
        );

        Guide.FollowToTheEnd(player);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_bakery_the_moment_its_marker_shows_takes_the_loaf_and_opens_no_screen()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(player, () => StepOf(player) == "bread baked", "the bread in the oven");
        var bakery = player.FirstOf(ZoneTypeNames.Key.Bakery).SceneObject;
        player.Step(AnswerFrames);
        var point = player.ScreenPointOf(bakery);

        // The loaf is done a frame or two after a long wait, while the bakery hears of it only a few frames on:
        // the player's finger, already over the bakery, presses the moment the marker shows.
        var frame = TimeSpan.FromSeconds(player.FrameSeconds);
        while (
            BakeLeft(player).Ticks % TimeSpan.TicksPerSecond is var part && part > 2 * frame.Ticks
        )
            player.Step();
        player.Wait(TimeSpan.FromSeconds(Math.Floor(BakeLeft(player).TotalSeconds)));
        player.PressAndHold(point, 1);
        Assert.Equal("loaf taken", StepOf(player));
        Assert.Null(
            HeadlessPlayer
                .Shown<GameWorldOverlayView>()
                ?.GetShownItem(
                    new OverlayId(BakeryId(player), GameWorldOverlayType.FinishedProductions)
                )
        );
        player.Release(point);
        player.Step(AnswerFrames);

        Assert.Null(HeadlessPlayer.Shown<ProductionScreenView>());
        player.WaitUntil(() => Storage(player, ZoneTypeNames.Key.Bread) > 0, "the loaf in store");
        Guide.FollowToTheEnd(player);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_line_stands_beside_the_bakery_panel_and_says_what_the_held_input_waits_for()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var main = player.Game.Main;
        var screen = ToTheBreadDrag(player);
        var panel = HeadlessPlayer.FindOnScreen("Panel", screen.SceneObject)!;
        player.Step(AnswerFrames);
        var hint = HeadlessPlayer.Shown<TutorialHintView>()!;
        Assert.Contains("bread", hint.Message!.Text);
        Assert.True(hint.Backing!.SceneObject.ActiveInHierarchy, "The line has no backing");
        Assert.False(
            HeadlessPlayer.ScreenRectOf(hint.Backing).Overlaps(HeadlessPlayer.ScreenRectOf(panel)),
            $"The line {HeadlessPlayer.ScreenRectOf(hint.Backing)} lies under the bakery's panel {HeadlessPlayer.ScreenRectOf(panel)}"
        );

        // Nothing may be pressed while the loaf bakes, and the line says what the wait is for all along.
        Guide.FollowUntil(player, () => StepOf(player) == "bread baked", "the bread in the oven");
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Assert.True(main.InputRestrictionService.HasActiveInputRestrictions());
            Assert.Contains("baked", hint.Message.Text);
            Assert.True(hint.Backing.SceneObject.ActiveInHierarchy, "The line went");
            player.Wait(TimeSpan.FromSeconds(15));
        }

        // The tutorial takes its line away; by then a site the store can pay may show a line of its own.
        Guide.FollowToTheEnd(player);
        Assert.True(
            hint.Message.Text.Length == 0
                || hint.Message.Text.Contains("needs", StringComparison.Ordinal),
            $"The tutorial's line stayed: \"{hint.Message.Text}\""
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_bakery_opened_before_the_bread_part_begins_counts_as_opened_and_the_hand_goes_on_to_the_bread()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var main = player.Game.Main;
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var quests = main.ZoneInfoService.Player!.QuestsInfo;
        Guide.FollowUntil(
            player,
            () => quests.IsQuestCompleted(Design.Shipped.Quests.Story.FirstHarvest),
            "the harvest handed in"
        );

        // For a few frames between the harvest's part and the bread's nothing holds the input: a quick player
        // opens the bakery then, before the bread's part asks for it.
        var bakery = player.FirstOf(ZoneTypeNames.Key.Bakery).SceneObject;
        for (
            var frame = 0;
            frame < AnswerFrames && main.InputRestrictionService.HasActiveInputRestrictions();
            frame++
        )
            player.Step();
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        player.Tap(player.ScreenPointOf(bakery));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is not null,
            "the bakery's screen"
        );

        // The open screen is what the bread's part asks for first: it goes on to the bread at once.
        player.WaitUntil(
            () => Guide.DragStart() is not null,
            "the dragging hand on the bakery's bread"
        );
        Guide.FollowToTheEnd(player);
        player.WaitUntil(() => Storage(player, ZoneTypeNames.Key.Bread) > 0, "the loaf in store");
        player.ThrowIfErrors();
    }

    // From a new island, the hand followed until the dragging hand rests on the bakery's bread.
    private static ProductionScreenView ToTheBreadDrag(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(
            player,
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>() is not null
                && Guide.DragStart() is not null,
            "the dragging hand on the bakery's bread"
        );
        return HeadlessPlayer.Shown<ProductionScreenView>()!;
    }

    private static string? StepOf(HeadlessPlayer player) =>
        player.Game.Main.CinematicService.GetCurrentTimeline() is TutorialTimeline timeline
            ? timeline.GetCurrentCheckpoint()?.StepName
            : null;

    private static TimeSpan BakeLeft(HeadlessPlayer player)
    {
        var main = player.Game.Main;
        var stage = main.ZoneInfoService.Stage!;
        var now = main.TimeService.GetDateTimeNow();
        var baking = stage.ProductionBuilding.GetInfo(BakeryId(player), now).GoodInProduction;
        return stage.Process.GetTimeUntilProcessFinished(baking, now);
    }
}
