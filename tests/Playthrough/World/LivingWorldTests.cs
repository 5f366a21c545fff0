/*
 * Taps things on the island and in the woods and checks the answers against what the screen shows,
 * what the world holds and which actions and events WorldWatch has heard. Amounts are read before
 * a tap and compared after it, which tells a tap that only asks from one that pays.
 * ByTheWoodsDynamite prepares both dynamite tests, while EnergyTips and DismissTheEnergyTip serve
 * the energy test, where the same thing is confirmed twice.
 */
using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Content.Shells.Effects;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Effects.Service;
using Brindor.Game.Hud.Counters;
using Brindor.Game.Quests;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Energy;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Game.Zone.Simulation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Playthrough.World;

/// <summary>The island answers every tap: a locked boat says why, mixed work is queued, dynamite blasts.</summary>
public sealed class LivingWorldTests
{
    // What the stage's design charges for setting off its own dynamite.
    private const int DynamitePrice = 5;

    // How far the design's dynamite reaches.
    private const float BlastReach = 2;

    // Less than the first oak costs.
    private const int TiredEnergy = 2;

    [Fact]
    public void The_locked_boat_says_it_waits_for_a_quest_when_tapped_and_the_character_then_clears_the_pasture_in_tap_order()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var world = new WorldWatch(player);
        // Taken after the pasture is opened, so the later comparison covers only the tap on the
        // boat and the closing of its pop-up.
        var saved = world.SavedState();

        player.Tap(world.Object(ShippedIds.Boat));

        player.Await(HeadlessPlayer.Shown<BlockedByQuestPopupView>, "the boat to say it waits");
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BlockedByQuestPopupView>() is null,
            "the pop-up to close"
        );
        Assert.True(world.Exists(ShippedIds.Boat));
        Assert.Equal(saved, world.SavedState());

        // A rock that costs energy and a chest that opens at one tap, tapped in quick succession.
        EntityId[] order = [ShippedIds.Boulder, ShippedIds.HomeChest];
        // The rock takes two taps, one to ask its cost and one to confirm it, and the chest takes
        // one. No wait stands between them, so the chest has to be queued behind the rock.
        var rock = world.Object(ShippedIds.Boulder);
        player.Tap(rock);
        player.Tap(rock);
        player.Tap(world.Object(ShippedIds.HomeChest));

        player.WaitUntil(() => !order.Any(world.Exists), "the rock and the chest to be cleared");
        // Compares whole sequences: the ids must come in tap order, and a collect action for
        // anything else would fail it too. The wait above only shows that both things are gone.
        Assert.Equal(order, world.Heard<ZoneCollectAction>().Select(action => action.Id));
        player.AssertTheBackendKeeps(world);
    }

    [Fact]
    public void The_dynamite_left_in_the_woods_shows_its_price_and_once_confirmed_blasts_the_boulder_beside_it_for_its_gems_and_the_backend_keeps_it()
    {
        using var player = ByTheWoodsDynamite(out var world);
        var gems = world.Items(ZoneTypeNames.Key.HardCurrency);

        var dynamite = world.Object(ShippedIds.WoodsDynamite);
        player.Tap(dynamite);
        player.WaitUntil(
            () => world.PriceShownOn(ShippedIds.WoodsDynamite),
            "the dynamite's price in gems to show"
        );
        // The first tap may only show the price, so the gems are unchanged and no dynamite action
        // has been heard; the second tap confirms.
        Assert.Equal(gems, world.Items(ZoneTypeNames.Key.HardCurrency));
        Assert.Empty(world.Heard<ZoneDynamiteEntityAction>());
        player.Tap(dynamite);

        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsDynamite), "the dynamite to go off");
        Assert.Single(world.Heard<ZoneDynamiteEntityAction>());
        Assert.False(world.Exists(ShippedIds.SecondWoodsBoulder), "the boulder beside it stands");
        // The count from before the first tap is the base: with 20 gems at the start, exactly 15
        // must be left, so the price is taken once.
        Assert.Equal(gems - DynamitePrice, world.Items(ZoneTypeNames.Key.HardCurrency));
        // It goes off as a stick placed at home does: a cloud of smoke as wide as its reach, and a bang.
        var smoke = Assert.Single(
            world.Heard<VisualEffectEvent>(),
            e => e.VisualEffectDefinition == WorkEffects.BlastEffect
        );
        Assert.Equal(BlastReach, smoke.LocalScale);
        player.WaitUntil(
            () =>
                Finding
                    .AllObjects()
                    .Any(found => found.Name.Contains("DynamiteBlast", StringComparison.Ordinal)),
            "the smoke of the blast to rise"
        );
        // Single throws on none or on several, so one executed action is certain here. The sound
        // is looked up from that very action, and a world without sounds gives null and fails the
        // check below.
        var blast = world
            .Heard<ExecutedZoneActionEvent>()
            .Single(e => e.Action is ZoneDynamiteEntityAction);
        Assert.NotNull(player.Game.Main.AudioService.WorldActionSounds?.SoundOf(blast.Action));
        player.AssertTheBackendKeeps(world);
    }

    // The stick says what it is and what it does, the question names the price and what it buys, and what the
    // blast clears flies to the counters as any clearing's loot does.
    [Fact]
    public void A_tap_on_the_dynamite_s_price_in_gems_asks_the_gem_question_naming_what_it_buys_and_the_boulder_s_stone_flies_home()
    {
        using var player = ByTheWoodsDynamite(out var world);
        var gems = world.Items(ZoneTypeNames.Key.HardCurrency);
        var arrivals = new List<ResourceDropArrivedEvent>();
        // Subscribed before the first tap, because the list holds only what is published from here
        // on and the stone's flight follows the blast.
        player.Game.Main.MessageHub.Subscribe<ResourceDropArrivedEvent>(arrivals.Add, this);

        player.Tap(world.Object(ShippedIds.WoodsDynamite));
        var card = player.Await(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>(),
            "the dynamite's card"
        );
        Assert.Equal("Dynamite", LabelOf(card.Label!));
        Assert.Contains("blast", LabelOf(card.Description!), StringComparison.Ordinal);
        // This tap goes to the price bubble, not to the dynamite itself: it must raise the gem
        // question, where a second tap on the stick would confirm the price directly.
        player.Tap(world.PriceBubble(ShippedIds.WoodsDynamite));
        // Gives a payment time to show itself; checked at once, the stick and the gems could look
        // untouched merely because nothing had run yet.
        player.Step(Player.TapFrames);
        Assert.True(world.Exists(ShippedIds.WoodsDynamite), "The price was paid unasked");
        Assert.Equal(gems, world.Items(ZoneTypeNames.Key.HardCurrency));
        var question = player.Await(
            () => HeadlessPlayer.Shown<PremiumConfirmView>(),
            "the gem question"
        );
        Assert.Equal($"Spend {DynamitePrice} gems?", LabelOf(question.Question!));
        Assert.StartsWith("On the Dynamite:", LabelOf(question.Purpose!), StringComparison.Ordinal);
        Market.MarketVisit.Confirm(player);

        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsDynamite), "the dynamite to go off");
        Assert.Equal(gems - DynamitePrice, world.Items(ZoneTypeNames.Key.HardCurrency));
        // One payment blasts the stick and what its reach takes: here the boulder it was left by.
        Assert.False(world.Exists(ShippedIds.SecondWoodsBoulder), "the boulder beside it stands");
        // The stone is awaited, not asserted, since its drop arrives some time after the boulder
        // has left the zone.
        player.WaitUntil(
            () => arrivals.Any(a => a.Resource == ZoneTypeNames.Key.Stone),
            "the boulder's stone to fly to the storage"
        );
    }

    /// <summary>
    /// Reads the text held by the Label on the same scene object, so the tests compare displayed
    /// words and not a localization key. A missing Label throws.
    /// </summary>
    private static string LabelOf(Game.Localization.Components.LocalizedText text) =>
        text.SceneObject.GetComponent<Engine.UI.Label>()!.Text;

    // The first oak, and a honeycomb by the path: both ask their price in energy first.
    [Theory]
    [InlineData(ZoneTypeNames.Key.OakTree, TiredEnergy)]
    [InlineData(ZoneTypeNames.Key.Honeycomb, 1)]
    public void Short_of_energy_a_confirmed_thing_takes_what_there_is_then_the_bar_explains_energy_and_nothing_is_lost(
        ZoneTypeNames.Key type,
        int energy
    )
    {
        // Both branches give a design and the id to tap. The oak is tapped in the tired islander's
        // own design, while the honeycomb is added by wrapping that design.
        var (design, id) =
            type == ZoneTypeNames.Key.OakTree
                ? ((IZoneDesign)new TiredIslander(energy), ShippedIds.FirstTree)
                : (
                    OneMoreThingIslander.VillageHoneycomb(new TiredIslander(energy)),
                    OneMoreThingIslander.Thing
                );
        using var player = HeadlessPlayer.StartWith(design);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var thing = world.Object(id);
        // The cost must exceed the energy, or the thing would be paid for in full and the bar
        // would have nothing to explain. For example, a cost of 5 with 2 energy leaves 3 to pay
        // after the first confirmation.
        var cost = world.RemainingCost(id);
        Assert.True(cost > energy, $"the {type} is cheaper than the energy left");
        var tips = EnergyTips();

        world.ConfirmTheCost(thing);

        player.WaitUntil(
            () => world.RemainingCost(id) == cost - energy,
            $"what energy there is to go into the {type}"
        );
        var invested = Assert.Single(world.Heard<ZoneInvestEnergyAction>());
        Assert.Equal(energy, invested.energyInvestment);
        Assert.Equal(0, world.Energy);
        Assert.Single(world.Heard<ZoneEnergyIsZeroEvent>());
        Assert.True(EnergyTips() > tips, "the energy bar did not explain itself");
        Assert.True(world.Exists(id));

        // With none left, confirming again only explains the bar once more and spends nothing.
        DismissTheEnergyTip(player);
        // Read afresh after the first explanation is closed, so that only a new one can satisfy
        // the second comparison.
        tips = EnergyTips();
        world.ConfirmTheCost(thing);
        // The watch still holds the event from the first confirmation, so a count of two means
        // that one more has come.
        player.WaitUntil(
            () => world.Heard<ZoneEnergyIsZeroEvent>().Count == 2,
            "the game to say again that the energy is gone"
        );
        Assert.True(EnergyTips() > tips, "the energy bar did not explain itself again");
        // Still the one investment from the first round: confirming with no energy must not send
        // another, not even one of zero.
        Assert.Single(world.Heard<ZoneInvestEnergyAction>());
        Assert.Empty(world.Heard<ZoneCollectAction>());
        Assert.Equal(cost - energy, world.RemainingCost(id));
        player.AssertTheBackendKeeps(world);
    }

    // The explanation stays until a tap beside it, which goes no further.
    // The lit stick lies in the glade, by its boulder, once the thicket before it is cleared.
    private static HeadlessPlayer ByTheWoodsDynamite(out WorldWatch world)
    {
        var player = HeadlessPlayer.StartFresh();
        try
        {
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            player.TravelTo(ShippedIds.Woods);
            world = new WorldWatch(player);
            Woods.Thicket.Clear(player, world);
            return player;
        }
        catch
        {
            // On success the caller receives the running player and disposes it. On failure nobody
            // else holds it, so it is disposed here before the same exception goes on.
            player.Dispose();
            throw;
        }
    }

    private static void DismissTheEnergyTip(HeadlessPlayer player)
    {
        // Without this wait, a tip that had not opened yet would let the wait for its closing pass
        // at once, with nothing dismissed.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is not null,
            "the energy bar's explanation to open"
        );
        // A tenth of the way across and halfway down: the point (100, 300) in a window of 1000 by
        // 600.
        player.Tap(new Vector2(player.WindowWidth * 0.1f, player.WindowHeight * 0.5f));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the energy bar's explanation to close"
        );
    }

    /// <summary>
    /// A running count, so two readings tell whether another explanation was raised in between. A
    /// missing bar throws, because a zero would pass for a bar that had stayed quiet.
    /// </summary>
    private static int EnergyTips() =>
        HeadlessPlayer.Shown<EnergyBarHudView>()?.TooltipsRaised
        ?? throw new PlaythroughException("The HUD shows no energy bar");
}
