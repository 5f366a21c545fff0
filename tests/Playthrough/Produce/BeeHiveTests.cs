/*
 * Feeds berries to two pasture buildings, the bee hive and the wishing well, in a headless game.
 * Both tests clear the way first and wait for their building to stand in the world; the berries in
 * storage at that point are the baseline for what is spent later. The hive's path runs from a
 * purchase through a timed wait to a honeycomb lying in the world, which is then picked up. The
 * well's path is a held drag, whose effect is checked in storage, in the zone's state and on the
 * screen.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Factories;
using Brindor.Game.Production.SkipTimer;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>A player clears the way to the pasture and sets the bee hive to make a honeycomb from berries.</summary>
public sealed class BeeHiveTests
{
    // A little past the honeycomb's time in the hive.
    private const int HoneySeconds = 95;

    // A second's press at sixty frames a second.
    private const int HoldFrames = 60;

    [Fact]
    public void The_hive_takes_berries_for_a_honeycomb_which_is_picked_up_when_the_bees_are_done()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.WaitUntil(() => Objects(player, Key.BeeHive).Count == 1, "the pasture to open");
        // Read only after the clearing, which can change the store. The honeycomb costs two
        // berries, so fewer would make the purchase below impossible.
        var berries = Storage(player, Key.Berries);
        Assert.True(berries >= 2, $"Only {berries} berries after clearing the way");
        var hive = Objects(player, Key.BeeHive)[0];
        player.Step(60);

        player.Tap(hive);
        // The view can be shown before its cards are filled in, so the pattern waits for both; it
        // is also false while there is no view.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is { Items.Count: > 0 },
            "the hive's screen"
        );
        var screen = HeadlessPlayer.Shown<ResourceFactoryScreenView>()!;
        var card = Assert.Single(screen.Items);
        Assert.Equal(Key.Honeycomb, card.ResourceType);
        Assert.Equal("2", card.CostPriceLabel!.Text);

        player.Tap(card.BuyButton!.SceneObject.GetRect());

        // Nothing taps a close button: the purchase itself closes the screen.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is null,
            "the screen to close"
        );
        Assert.Equal(berries - 2, Storage(player, Key.Berries));
        // Counted before the bees finish, so the checks below hold even if other combs already lie
        // about.
        var combs = Objects(player, Key.Honeycomb).Count;

        // The working hive shows its timer; the zone never hurries bees for gems, so no gem skip is offered.
        player.Step(30);
        var panel = SkipTimerTests.OpenPanel(player, hive);
        // The panel opens as for other timers; only its gem button has to be inactive.
        Assert.False(
            panel.SkipTimerButton!.SceneObject.ActiveInHierarchy,
            "the hive offers a gem skip"
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SkipTimerView>() is null,
            "the timer panel to close"
        );

        // The bees take their time; then the comb lies beside the hive to be picked up for its energy.
        player.Host.Step(HoneySeconds, 1);
        player.WaitUntil(
            () => Objects(player, Key.Honeycomb).Count > combs,
            "the honeycomb to appear"
        );
        player.Step(30);
        // The last comb in the list is taken as the new one. Picking it up must bring the count
        // back to the baseline.
        new WorldWatch(player).ConfirmTheCost(Objects(player, Key.Honeycomb)[^1]);
        player.WaitUntil(
            () => Objects(player, Key.Honeycomb).Count == combs,
            "the honeycomb to be picked up"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Berries_held_and_dragged_into_the_well_fill_its_first_slot()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.WaitUntil(() => Objects(player, Key.WishingWell).Count == 1, "the pasture to open");
        var berries = Storage(player, Key.Berries);
        var well = Objects(player, Key.WishingWell)[0];
        // The zone's state knows the well by this id, which the fill check below needs.
        var wellId = well.GetComponent<Game.World.Objects.WorldObjectComponent>()!.EntityId;
        player.Step(60);

        player.Tap(well);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is not null,
            "the well's screen"
        );
        var screen = HeadlessPlayer.Shown<ConversionScreenView>()!;
        var card = screen.ResourceSlots.Single(slot => slot.Resource == Key.Berries);
        Assert.Equal(
            berries.ToString(System.Globalization.CultureInfo.InvariantCulture),
            card.AmountText!.Text
        );
        var drop = screen.DragTargets[0].SceneObject.GetRect();
        // A press made before the card takes taps would pick up nothing, and the drag would carry
        // no berries.
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(card.Draggable!.SceneObject.GetRect()),
            "the berries to take a press"
        );

        // Held for a second, the count climbs past one before the drag.
        player.HoldAndDrag(
            HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect()),
            HeadlessPlayer.ScreenPointOf(drop),
            HoldFrames
        );
        player.Step(5);

        // How far the count climbs during the hold is not fixed, so the gift is measured from
        // storage. At least two proves that holding raised it past one.
        var given = berries - Storage(player, Key.Berries);
        Assert.InRange(given, 2, berries);
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var now = player.Game.Main.TimeService.GetDateTimeNow();
        // Each berry fills ten: four berries give 40 in the state and "40%" on the bar. Index 0 is
        // the first slot, the one the berries were dropped on.
        Assert.Equal(10 * given, stage.ConversionBuildings.GetFillAmount(wellId, 0, now));
        // The state is checked at once, but the bar's text is given time to catch up with it.
        player.WaitUntil(
            () => screen.ProgressItems[0].FillText!.Text == $"{10 * given}%",
            "the slot's bar to fill with the berries"
        );

        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is null,
            "the screen to close"
        );
        player.ThrowIfErrors();
    }
}
