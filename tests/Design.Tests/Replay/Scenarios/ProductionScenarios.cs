/*
 * Checks that production actions are accepted and have their effect, from sowing a plot to
 * reviving a sleeping cow. Setup steps bring the scenario to the needed moment by opening the
 * pasture, giving goods, running earlier actions and moving the clock; the action under test then
 * runs and a check reads the result. Time passes only through Wait, and Run stamps each action
 * with the scenario's current time, so the order of waits and actions decides what has finished.
 * Currency checks count from a new player's 20 hard and 50 soft.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using static Brindor.ZoneSimulation.Modules.Animals.ZoneAnimalInfo;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Fields, workshops, the orchard, the hive, the well and the cow.</summary>
public sealed class ProductionScenarios
{
    /// <summary>
    /// How long Exhaust waits between feeding the cow and collecting from her; a shorter wait than
    /// her production time would make the collection come too early.
    /// </summary>
    private static readonly TimeSpan MilkTime = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Rows without a setup step use what a new player can already reach, such as the first plot
    /// and the bakery. Sowing wheat costs 2 soft currency (50 - 2 = 48), a bakery slot 10 hard
    /// currency, and premium workers 1 (20 - 1 = 19).
    /// </summary>
    public static TheoryData<AcceptedCase> Cases { get; } =
    [
        AcceptedCase.Of(
            _ => new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat },
            zone => Assert.Equal(48, zone.Held(Key.SoftCurrency))
        ),
        AcceptedCase.Of(
            zone => zone.Give(Key.Wheat, 2),
            _ => new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread },
            zone => Assert.Equal(0, zone.Held(Key.Wheat))
        ),
        AcceptedCase.Of(
            _ => new ZoneProductionUnlockSlotAction { Id = ShippedIds.Bakery },
            zone => Assert.Equal(10, 20 - zone.Held(Key.HardCurrency))
        ),
        AcceptedCase.Of(
            _ => new ZoneBuyPremiumWorkersAction { ProductionBuildingId = ShippedIds.Bakery },
            zone => Assert.Equal(19, zone.Held(Key.HardCurrency))
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The hive is used only after the pasture has been opened, and starting it takes
                // both berries, which is why the check expects none left.
                zone.OpenPasture();
                zone.Give(Key.Berries, 2);
            },
            _ => new ZoneResourceFactoryStartAction
            {
                Id = ShippedIds.BeeHive,
                ResourceType = Key.Honeycomb,
            },
            zone => Assert.Equal(0, zone.Held(Key.Berries))
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Spawning needs a finished run, so this setup repeats the start that the row
                // above tests and then lets time pass.
                zone.OpenPasture();
                zone.Give(Key.Berries, 2);
                zone.Run(
                    new ZoneResourceFactoryStartAction
                    {
                        Id = ShippedIds.BeeHive,
                        ResourceType = Key.Honeycomb,
                    }
                );
                // Ninety seconds let the honeycomb finish. Spawning puts it into the world as an
                // object, so the check searches the zone's objects and not the held items.
                zone.Wait(TimeSpan.FromSeconds(90));
            },
            _ => new ZoneResourceFactorySpawnAction { Id = ShippedIds.BeeHive },
            zone => Assert.Contains(zone.Objects(), id => zone.TypeOf(id) == Key.Honeycomb)
        ),
        AcceptedCase.Of(
            zone =>
            {
                zone.OpenPasture();
                // Six apples exhaust the orchard; then it takes compost.
                for (var apple = 0; apple < 6; apple++)
                {
                    // The wait comes before the collection in each round, so that an apple is ripe
                    // when it is picked.
                    zone.Wait(TimeSpan.FromSeconds(60));
                    zone.Run(new ZoneCollectAction { Id = ShippedIds.Orchard });
                }
                zone.Give(Key.Compost, 5);
            },
            _ => new ZoneAutoProductionRefuelAction { Id = ShippedIds.Orchard },
            _ => { }
        ),
        AcceptedCase.Of(
            zone => Prepare(zone, SlotOfWheat),
            _ => Convert(SlotOfWheat),
            zone => Assert.Equal(2, zone.Held(Key.Compost))
        ),
        AcceptedCase.Of(
            zone => Convert(zone, SlotOfWheat),
            _ => new ZoneConversionBuildingSkipSlotCooldownAction
            {
                BuildingId = ShippedIds.WishingWell,
                SlotIndex = 0,
            },
            zone => Assert.True(zone.Held(Key.HardCurrency) < 20)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Three full slots and half a slot more, which waits until a slot has cooled down.
                Convert(zone, SlotOfWheat * 3 + SlotOfWheat / 2);
                // The 70 wheat are worth 350 points: three slots take 300 and 50 remain as
                // overhead. Five minutes let a slot cool down, so that slot 0 can take the
                // remainder and the overhead drops to zero.
                zone.Wait(TimeSpan.FromSeconds(300));
            },
            _ => new ZoneConversionBuildingApplyOverheadToSlotAction
            {
                BuildingId = ShippedIds.WishingWell,
                SlotIndex = 0,
            },
            zone =>
                Assert.All(
                    zone.Zone.State.Stages.SelectMany(stage => stage.ConversionBuildingData),
                    well => Assert.Equal(0, well.OverheadAmount)
                )
        ),
        AcceptedCase.Of(
            zone =>
            {
                // One wheat is the stock given for one feeding, although the action names the feed
                // as CowFeed.
                zone.OpenPasture();
                zone.Give(Key.Wheat, 1);
            },
            _ => new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed },
            zone =>
                Assert.Equal(
                    AnimalState.Producing,
                    zone.Simulation.AnimalLogic.GetInfo(ShippedIds.Cow, zone.Now).State
                )
        ),
        AcceptedCase.Of(
            Feed,
            _ => new ZoneAnimalBoostAction { Id = ShippedIds.Cow },
            zone => Assert.Equal(17, zone.Held(Key.HardCurrency))
        ),
        AcceptedCase.Of(
            zone =>
            {
                // A cow sleeps until it is paid for again at the price of the last one bought.
                zone.OpenPasture();
                // Level and coins come before the purchase because Place runs a real building
                // action, which must be accepted.
                zone.ReachLevel(4);
                zone.Give(Key.SoftCurrency, 160);
                // This second cow only sets the price of the revival. Exhaust and the action under
                // test both work on ShippedIds.Cow, the one from the pasture.
                zone.Place(Key.Cow, 15, 0, ShippedIds.Home);
                Exhaust(zone);
            },
            _ => new ZoneAnimalReviveAction { Id = ShippedIds.Cow, UseHardCurrency = true },
            zone =>
                Assert.NotEqual(
                    AnimalState.Sleeping,
                    zone.Simulation.AnimalLogic.GetInfo(ShippedIds.Cow, zone.Now).State
                )
        ),
        AcceptedCase.Of(
            Exhaust,
            _ => new ZoneAnimalReviveAndBoostAction { Id = ShippedIds.Cow },
            zone =>
                Assert.NotEqual(
                    AnimalState.Sleeping,
                    zone.Simulation.AnimalLogic.GetInfo(ShippedIds.Cow, zone.Now).State
                )
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The pattern costs 100 soft currency: 50 at the start plus 100 given leaves 50.
                zone.OpenPasture();
                zone.Give(Key.SoftCurrency, 100);
            },
            _ => new ZoneChangeAnimalPatternAction { Id = ShippedIds.Cow, Pattern = 2 },
            zone => Assert.Equal(50, zone.Held(Key.SoftCurrency))
        ),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_action_is_accepted_and_does_what_it_says(AcceptedCase scenario) =>
        scenario.Play();

    // Wheat gives five points, and a slot of the well holds a hundred.
    private const int SlotOfWheat = 20;

    /// <summary>
    /// Gives the well its wheat without converting it. With SlotOfWheat, 20 wheat at five points
    /// fill one slot, which the conversion row turns into 2 compost.
    /// </summary>
    private static void Prepare(Scenario zone, int wheat)
    {
        zone.OpenPasture();
        zone.Give(Key.Wheat, wheat);
    }

    /// <summary>
    /// Only builds the action, so a row can use the conversion as the action under test; the
    /// overload taking a scenario also runs it, for rows that need it done beforehand.
    /// </summary>
    private static ZoneConversionBuildingConvertItemAction Convert(int wheat) =>
        new()
        {
            BuildingId = ShippedIds.WishingWell,
            ItemType = Key.Wheat,
            Amount = wheat,
        };

    /// <summary>
    /// Leaves the well with at least one slot cooling down when given a full slot of wheat or more,
    /// as the rows for skipping and for overhead need.
    /// </summary>
    private static void Convert(Scenario zone, int wheat)
    {
        Prepare(zone, wheat);
        zone.Run(Convert(wheat));
    }

    /// <summary>
    /// Leaves the cow producing, which is the state the boost is played on. The boost then costs 3
    /// hard currency: 20 - 3 = 17.
    /// </summary>
    private static void Feed(Scenario zone)
    {
        zone.OpenPasture();
        zone.Give(Key.Wheat, 1);
        zone.Run(
            new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed }
        );
    }

    // The cow sleeps once it has given all its gifts.
    private static void Exhaust(Scenario zone)
    {
        // Opening the pasture again is harmless to the setup: the revive row has already done so
        // before it calls this method.
        zone.OpenPasture();
        // The state is asked before each round because a sleeping cow should not be fed again. The
        // limit of 12 rounds ends the loop even if she never falls asleep.
        for (
            var milk = 0;
            milk < 12
                && zone.Simulation.AnimalLogic.GetInfo(ShippedIds.Cow, zone.Now).State
                    != AnimalState.Sleeping;
            milk++
        )
        {
            // A round gives one wheat, feeds, waits out the production and collects, in that
            // order. Each action must be accepted, so a missing step stops the setup.
            zone.Give(Key.Wheat, 1);
            zone.Run(
                new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = Key.CowFeed }
            );
            zone.Wait(MilkTime);
            zone.Run(new ZoneCollectAction { Id = ShippedIds.Cow });
        }
        // Separates the two ways out of the loop: if the limit was reached with the cow still
        // awake, the setup fails here and not later in the revival.
        Assert.Equal(
            AnimalState.Sleeping,
            zone.Simulation.AnimalLogic.GetInfo(ShippedIds.Cow, zone.Now).State
        );
    }
}
