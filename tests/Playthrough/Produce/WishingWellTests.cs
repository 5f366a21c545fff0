using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Production.Conversion;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>Spare crops dragged into the wishing well fill its slots; a full slot turns into compost and cools down.</summary>
public sealed class WishingWellTests
{
    // Long enough a press for the count to climb past what the player holds.
    private const int HoldFrames = 300;

    private const int Harvests = 3;

    // Half a second before counting starts, then a step every fifth of a second: a few steps.
    private const int CountingFrames = 60;

    // Long enough for a full bar's swell to play out.
    private const int FeedbackFrames = 60;

    [Fact]
    public void Wheat_and_berries_dragged_into_the_well_fill_a_slot_that_turns_into_compost()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        farm.OpenThePasture();
        for (var k = 0; k < Harvests; k++)
            farm.GrowAndHarvestWheat();
        var wheat = zone.Stored(Key.Wheat);
        var berries = zone.Stored(Key.Berries);
        // Five points a sheaf and ten a berry fill the first slot of a hundred.
        Assert.True(
            5 * wheat + 10 * berries >= 100,
            $"{wheat} wheat and {berries} berries fill no slot"
        );
        var compost = zone.Stored(Key.Compost);

        var well = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            Key.WishingWell
        )[0];
        player.Tap(well.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is not null,
            "the well's screen"
        );
        var screen = HeadlessPlayer.Shown<ConversionScreenView>()!;
        var fulls = new int[screen.ProgressItems.Count];
        for (var i = 0; i < fulls.Length; i++)
        {
            var slot = i;
            screen.ProgressItems[i].OnProgressbarFullFeedback!.OnAnimationFinished += () =>
                fulls[slot]++;
            // Each slot's bar wears the well's badge.
            Assert.NotNull(screen.ProgressItems[i].ProgressBarImage!.Sprite);
        }
        Give(player, screen, Key.Wheat);
        Assert.Equal(0, zone.Stored(Key.Wheat));
        var wheatFill = (5 * wheat).ToString(CultureInfo.InvariantCulture) + "%";
        player.WaitUntil(
            () => screen.ProgressItems[0].FillText!.Text == wheatFill,
            "the first slot's bar to fill with the wheat"
        );
        // A bar that stops short of full does not celebrate.
        player.Step(FeedbackFrames);
        Assert.Equal([0, 0, 0], fulls);
        Give(player, screen, Key.Berries);

        player.WaitUntil(() => zone.Stored(Key.Compost) == compost + 2, "the full slot's compost");
        player.WaitUntil(() => screen.ProgressItems[0].IsCoolingDown, "the full slot to cool down");
        Assert.True(
            screen.ProgressItems[0].SkipCooldownButton!.SceneObject.ActiveInHierarchy,
            "The cooling slot offers no skip"
        );
        var spill = (5 * wheat + 10 * berries - 100).ToString(CultureInfo.InvariantCulture) + "%";
        player.WaitUntil(
            () => screen.ProgressItems[1].FillText!.Text == spill,
            "what spilled over to fill the next slot"
        );
        Assert.Same(screen.ProgressItems[1], screen.ActiveSlotView);
        player.Step(FeedbackFrames);
        Assert.Equal([1, 0, 0], fulls);

        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is null,
            "the screen to close"
        );
        SameAfterReload(
            player,
            () => (zone.Stored(Key.Compost), zone.Stored(Key.Wheat), zone.Stored(Key.Berries))
        );
    }

    [Fact]
    public void Opened_a_second_time_the_well_counts_one_step_at_a_time_previews_the_slot_and_gives_once()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        farm.OpenThePasture();
        farm.GrowAndHarvestWheat();
        var wheat = zone.Stored(Key.Wheat);
        Assert.True(wheat > 3, $"{wheat} wheat is too little to count with");
        var given = new List<int>();
        player.Game.Main.MessageHub.Subscribe<ZoneConversionBuildingConvertItemAction>(
            action => given.Add(action.Amount),
            this
        );

        var screen = OpenWell(player);
        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is null,
            "the screen to close"
        );
        screen = OpenWell(player);
        var card = screen.ResourceSlots.Single(slot => slot.Resource == Key.Wheat);
        var steps = 0;
        card.AmountIncreaseAnimation!.OnAnimationFinished += () => steps++;
        var at = HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect());
        player.PressAndHold(at, CountingFrames);
        var counted = screen.CurrentAmount;
        Assert.InRange(counted, 2, 10);
        // The press selected the wheat's toggle alone, and every step of the count swelled its number.
        Assert.True(card.Toggle!.IsOn, "The pressed recipe's toggle is off");
        Assert.All(
            screen.ResourceSlots.Where(other => other != card),
            other => Assert.False(other.Toggle!.IsOn, $"{other.Resource} stays on")
        );
        Assert.InRange(steps, counted - 2, counted);
        Assert.Equal(counted.ToString(CultureInfo.InvariantCulture), card.DragAmountText!.Text);
        Assert.True(card.DragAmountContainer!.ActiveSelf, "The count is not shown while counting");
        var slot = screen.ProgressItems[0];
        // The preview bar reaches where the count would fill the slot, ahead of the fill that has not moved.
        var bar = slot.ProgressBar!;
        Assert.Equal(5 * counted / 100f, bar.PreviewAmount, 3);
        Assert.True(bar.Previewbar!.SceneObject.ActiveInHierarchy, "The preview is hidden");
        Assert.Equal(bar.InitialTransformSize.X * bar.PreviewAmount, bar.Previewbar.SizeDelta.X, 1);
        Assert.Equal(0, bar.FillAmount);
        Assert.Equal(0, bar.Progressbar!.SizeDelta.X, 1);
        player.Release(at);
        player.Step(5);
        Assert.Empty(given);
        Assert.Equal(1, screen.CurrentAmount);

        Give(player, screen, Key.Wheat);
        Assert.Equal([wheat], given);
        Assert.Equal(0, zone.Stored(Key.Wheat));
        player.ThrowIfErrors();
    }

    private static ConversionScreenView OpenWell(HeadlessPlayer player)
    {
        var well = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            Key.WishingWell
        )[0];
        player.Tap(well.SceneObject);
        return player.Await(
            () => HeadlessPlayer.Shown<ConversionScreenView>(),
            "the well's screen"
        );
    }

    // A press held on the crop counts up to all the player holds; the drag gives them to the well.
    private static void Give(HeadlessPlayer player, ConversionScreenView screen, Key crop)
    {
        var card = screen.ResourceSlots.Single(slot => slot.Resource == crop);
        var drop = screen.DragTargets[0].SceneObject.GetRect();
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(card.Draggable!.SceneObject.GetRect()),
            $"the {crop} to take a press"
        );
        player.HoldAndDrag(
            HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect()),
            HeadlessPlayer.ScreenPointOf(drop),
            HoldFrames
        );
        player.Step(10);
    }
}
