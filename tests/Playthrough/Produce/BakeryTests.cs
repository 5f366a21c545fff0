/*
 * Plays the bakery's production cycle in a headless game and checks the screen, the building's
 * animation, the storage and the published messages against one another. The tests share only
 * constants: they start a player with Playing, open the screen, and pass that screen to the
 * helpers that buy wheat or drag the recipe, so it has to be open first. Host.Step carries the
 * clock over a whole bake, while player.Step runs the frames that views need to follow. Where
 * messages are recorded, the subscription comes before the action under test. The two tests that
 * end with bread in storage also compare the player's goods and gems across a reload.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.Production.Shells;
using Brindor.Game.Tracking.Events;
using Brindor.Game.WorldObjects.Npc;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.State.Events;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>A new player bakes bread: buys the wheat, drags the recipe into the oven, waits or pays, and collects.</summary>
public sealed class BakeryTests
{
    // A little past the bread's minute in the oven.
    private const int BakingSeconds = 65;

    /// <summary>
    /// Taken from the view's own constants, so the checks keep to the activities the building
    /// really plays.
    /// </summary>
    private const int Resting = ProductionBuildingView.IdleActivity;
    private const int Working = ProductionBuildingView.ProductionActivity;

    [Fact]
    public void The_bakers_introduction_holds_the_busy_bakery_still_until_its_screen_opens()
    {
        using var player = Playing();
        var bakery = Bakery(player);
        var screen = OpenProductionScreen(player, bakery);
        BuyWheatAndBake(player, screen);
        // The screen has to be closed before the introduction, because opening it is what lets the
        // bakery move again.
        CloseProductionScreen(player, screen);
        var oven = Workshop(bakery);
        player.WaitUntil(() => Works(oven, Working), "the bakery to bake");

        var hub = player.Game.Main.MessageHub;
        // Another building's introduction comes first as a control: the hold must depend on whose
        // introduction it is, not on the message alone.
        hub.Publish(new NpcIntroductionEvent(Key.SawmillNPC, Key.None));
        player.Step(30);
        Assert.True(Works(oven, Working), "The sawyer's introduction stops the bakery");

        hub.Publish(new NpcIntroductionEvent(Key.BakeryNPC, Key.None));
        player.WaitUntil(() => Rests(oven, Resting), "the bakery to hold still for the baker");
        // Beats that would each start the next working clip pass without it.
        player.Step(90);
        Assert.True(Rests(oven, Resting), "The bakery goes back to work during the introduction");

        // The bread must still be baking here, or there would be no work to show. The 30 and 90
        // frames stepped above are about two seconds of its minute.
        OpenProductionScreen(player, bakery);
        player.WaitUntil(() => Works(oven, Working), "the screen to show the bakery at work");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Bread_baked_while_away_waits_in_its_bubble_and_a_tap_collects_it()
    {
        using var player = Playing();
        var bakery = Bakery(player);

        var screen = OpenProductionScreen(player, bakery);
        BuyWheatAndBake(player, screen);
        Assert.Equal(ProductionScreenView.SlotState.Filled, screen.MainSlot!.State);
        // The wheat is used up when baking starts, not when the bread is collected.
        Assert.Equal(0, Storage(player, Key.Wheat));
        var oven = Workshop(bakery);
        player.WaitUntil(() => Works(oven, Working), "the bakery to start working");

        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is null,
            "the screen to close"
        );

        // Sixty-five seconds outlast the minute in the oven. The storage still holds no bread
        // afterwards, which shows that a finished loaf waits for a tap.
        player.Host.Step(BakingSeconds, 1);
        player.Step(30);
        Assert.Equal(0, Storage(player, Key.Bread));
        // The bubble over the bakery takes the tap now, and collects.
        player.Tap(bakery);
        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the bread to arrive");
        player.WaitUntil(() => Rests(oven, Resting), "the bakery to rest with nothing in its oven");
        // The collecting tap must not also open the screen, although a tap on the same building
        // does so when no bread waits.
        Assert.Null(HeadlessPlayer.Shown<ProductionScreenView>());

        // Opened again, the screen shows the bakery as it is now, and Escape closes it.
        screen = OpenProductionScreen(player, bakery);
        Assert.Equal(ProductionScreenView.SlotState.Empty, screen.MainSlot!.State);
        Assert.Equal("1", screen.Recipes[0].AmountText!.Text);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is null,
            "Escape to close the screen"
        );

        // The values are handed over as a function so that they can be read afresh after the
        // reload.
        SameAfterReload(
            player,
            () => (Storage(player, Key.Bread), Storage(player, Key.Wheat), Gems(player))
        );
    }

    [Fact]
    public void Finishing_now_pays_gems_and_the_bread_arrives_while_the_screen_is_open()
    {
        using var player = Playing();
        var screen = OpenProductionScreen(player, Bakery(player));
        BuyWheatAndBake(player, screen);
        var speedUp = screen.MainSlot!.SpeedUpButton!;
        // A free finish fails here with its own message, not further down as an empty list of
        // payments.
        Assert.True(speedUp.PremiumPrice > 0, "Finishing now costs nothing");
        // Collects only losses, with the sign turned: a change of -3 is kept as 3. Subscribing
        // after the wheat is bought keeps that purchase out of the list.
        var spent = new List<int>();
        player.Game.Main.MessageHub.Subscribe<ZoneHardCurrencyChangedEvent>(
            changed =>
            {
                if (changed.Delta < 0)
                    spent.Add(-changed.Delta);
            },
            this
        );

        player.Tap(speedUp.SceneObject.GetRect());
        // The price is the one shown as the question opens.
        var price = speedUp.PremiumPrice;
        Confirm(player);

        // No tap on the bakery is needed here: finishing from the open screen brings the bread
        // straight into storage.
        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the bread to arrive at once");
        Assert.Equal(ProductionScreenView.SlotState.Empty, screen.MainSlot.State);
        player.WaitUntil(
            () => screen.Recipes[0].AmountText!.Text == "1",
            "the card to count the bread"
        );
        // Gives a second payment time to show up, so that the list compared below can prove there
        // was just one.
        player.Step(30);
        // One press paid the price shown, once.
        Assert.Equal([price], spent);
        SameAfterReload(
            player,
            () => (Storage(player, Key.Bread), Storage(player, Key.Wheat), Gems(player))
        );
    }

    [Fact]
    public void A_recipe_dropped_without_its_ingredients_starts_nothing()
    {
        using var player = Playing();
        var screen = OpenProductionScreen(player, Bakery(player));
        var missing = new List<ProductionAttemptWithMissingResourcesEvent>();
        player.Game.Main.MessageHub.Subscribe<ProductionAttemptWithMissingResourcesEvent>(
            missing.Add,
            this
        );

        // No wheat was bought beforehand, so the recipe's whole need of two is reported missing.
        DragCardToMainSlot(player, screen);

        var attempt = Assert.Single(missing);
        Assert.False(screen.MainSlot!.SpeedUpButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal((Key.Bread, Key.Bakery), (attempt.Product, attempt.Building));
        Assert.Equal([(Key.Wheat, 2)], attempt.MissingResources.Select(r => (r.ZoneType, r.Value)));
        Assert.Equal(ProductionScreenView.SlotState.Empty, screen.MainSlot!.State);
        // The empty slot is only what the screen shows; this asks the zone's state too, so a bake
        // started behind the screen would also fail the test.
        Assert.False(
            player.Game.Main.ZoneInfoService.Stage!.ProductionBuilding.HasGoodsInProduction(
                BakeryId(player),
                player.Game.Main.TimeService.GetDateTimeNow()
            )
        );
    }
}
