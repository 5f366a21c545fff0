/*
 * Tests how build mode places buildings on the zone's grid: what is paid, counted, announced and
 * refused. A test prepares a CollectZone with reserved ids, locks or config, calls Start, then
 * places a building through the private Place helper or, for an upgrade, through PlaceBuilding
 * directly. The outcome is read from three records: the zone's state, the ordered list of recorded
 * calls, and the published events. Calls are recorded as plain strings, so a renamed method or
 * changed argument breaks the comparisons. xUnit builds a new instance for each test case, so no
 * zone is shared.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Energy;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Buildings;

public sealed class ZoneBuildModeLogicTests
{
    private readonly CollectZone _zone = new();

    /// <summary>
    /// Bench has no construction steps configured here, so one action both places and completes it.
    /// </summary>
    [Fact]
    public void A_bought_building_is_paid_counted_placed_and_finished_at_once_without_construction_steps()
    {
        var reserved = _zone.Reserve(1001, Bench);
        _zone.Start();

        Place(Bench, 3, 4);

        // The new entity carries the id reserved beforehand, so placing uses a reserved id rather
        // than making up a new one.
        Assert.Equal(
            new ZoneLocationState
            {
                EntityId = reserved,
                StageId = Meadow,
                X = 3,
                Y = 4,
            },
            Assert.Single(_zone.MeadowState.Locations)
        );
        // FindAll keeps the recorded order, so this also fixes the sequence: payment, counter,
        // placed, completed, built. Bench is recorded under its key name, Coupon.
        Assert.Equal(
            [
                "Deduct(System.Collections.Generic.List`1[Brindor.ZoneSimulation.Data.ZoneIntData], False)",
                "IncrementCounter(Coupon)",
                "ActionPerformed(QuestActionBuildingPlaced, Coupon, EntityId: 2, EntityId: 1001, 1)",
                "ActionPerformed(QuestActionBuildingCompleted, Coupon, EntityId: 2, EntityId: 1001, 1)",
                "BuildingBuilt(EntityId: 1001, Coupon)",
            ],
            _zone.Calls.FindAll(c =>
                c.StartsWith("Deduct", StringComparison.Ordinal)
                || c.StartsWith("Increment", StringComparison.Ordinal)
                || c.StartsWith("ActionPerformed", StringComparison.Ordinal)
                || c.StartsWith("BuildingBuilt", StringComparison.Ordinal)
            )
        );
        Assert.Equal(
            [new ZoneConstructionStartedEvent(reserved, Bench)],
            _zone.Published<ZoneConstructionStartedEvent>()
        );
        // A plain purchase publishes no created event, while the placement with viaUpgrade in the
        // last test does.
        Assert.Empty(_zone.Published<WorldObjectsCreatedEvent>());
    }

    /// <summary>
    /// Stock decides the path: with two in the inventory, placing takes one from there and skips
    /// restriction, price and counter, although Bench is listed in Restricted.
    /// </summary>
    [Fact]
    public void A_stored_building_is_placed_without_limit_or_price_and_leaves_the_inventory()
    {
        _zone.Reserve(1001, Bench);
        _zone.Restricted.Add(Bench);
        _zone.Start();
        _zone.Run(zone =>
            zone.BuildingInventoryLogic.AddToInventory(new ZoneIntData(Bench, 2), asGift: true)
        );
        // Drops whatever setup recorded, so the checks below see only the calls of the placement.
        _zone.Calls.Clear();

        Place(Bench, 3, 4);

        // Placing lowers InventoryAmount from 2 to 1 and leaves GiftedAmount at 2. Gifts out in
        // the zone are the difference, 2 - 1 = 1.
        Assert.Equal(
            new ZoneBuildingInventoryState
            {
                BuildingType = Bench,
                InventoryAmount = 1,
                GiftedAmount = 2,
            },
            Assert.Single(_zone.Player.BuildingInventory)
        );
        Assert.Equal(
            1,
            _zone.Read(zone => zone.BuildingInventoryLogic.GetGiftedObjectsInZone(Bench))
        );
        // Proves that the restriction is not even asked for, which a successful placement alone
        // would not show.
        Assert.DoesNotContain(
            _zone.Calls,
            c => c.StartsWith("IsRestricted", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(_zone.Calls, c => c.StartsWith("GetPrice", StringComparison.Ordinal));
        Assert.DoesNotContain(
            _zone.Calls,
            c => c.StartsWith("IncrementCounter", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Each row breaks one condition and keeps the others met, so the message shows which check
    /// refused. With x = 5 the building would land on the tree at (5, 4). The last row has no
    /// reserved id and, as its message is null, checks only the exception type.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, 3, "The building 'Coupon' is not unlocked")]
    [InlineData(
        true,
        false,
        false,
        true,
        5,
        "Cannot construct building: Coupon, because its not on a valid grid position"
    )]
    [InlineData(true, true, false, true, 3, "The building 'Coupon' is restricted")]
    [InlineData(true, false, false, false, 3, "Not enough")]
    [InlineData(false, false, false, true, 3, null)]
    public void A_refused_placement_takes_nothing_and_creates_nothing(
        bool reserved,
        bool restricted,
        bool locked,
        bool canPay,
        int x,
        string? message
    )
    {
        if (reserved)
        {
            _zone.Reserve(1001, Bench);
        }
        if (restricted)
        {
            _zone.Restricted.Add(Bench);
        }
        if (locked)
        {
            _zone.Locked.Add(Bench);
        }
        _zone.CanPay = canPay;
        _zone.Place(10, Tree, 5, 4);
        _zone.Start();
        // Taken after all setup, so an equal snapshot after the throw means the refused placement
        // left no partial change behind.
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Place(Bench, x, 4));

        if (message is not null)
        {
            Assert.Equal(message, error.Message);
        }
        Assert.Equal(before, _zone.Snapshot());
        Assert.DoesNotContain(_zone.Calls, c => c.StartsWith("Deduct", StringComparison.Ordinal));
        Assert.DoesNotContain(
            _zone.Calls,
            c => c.StartsWith("IncrementCounter", StringComparison.Ordinal)
        );
        Assert.Empty(_zone.Published<ZoneConstructionStartedEvent>());
    }

    [Fact]
    public void A_placed_animal_is_fed_and_told_as_bought_before_it_is_told_as_placed()
    {
        _zone.Reserve(1002, Cow);
        _zone.Start();

        Place(Cow, 2, 2);

        // The filter keeps the recorded order, so the comparison fails if the placed action comes
        // before the feed or the purchase. Cow is recorded as Barn.
        var told = _zone.Calls.FindAll(c =>
            c.StartsWith("DistributeFeed", StringComparison.Ordinal)
            || c.StartsWith("AnimalBought", StringComparison.Ordinal)
            || c.StartsWith("ActionPerformed(QuestActionBuildingPlaced", StringComparison.Ordinal)
        );
        Assert.Equal(
            [
                "DistributeFeed(Barn)",
                "AnimalBought(EntityId: 1002, Barn)",
                "ActionPerformed(QuestActionBuildingPlaced, Barn, EntityId: 2, EntityId: 1002, 1)",
            ],
            told
        );
    }

    [Fact]
    public void The_cell_of_a_collected_tree_can_be_built_on()
    {
        var tree = _zone.Place(10, Tree, 3, 4);
        _zone.Reserve(1001, Bench);
        _zone.Start();

        // The tree still occupies the cell. Only one id was reserved, and placing without one is
        // refused too, so the second try can succeed only if this failure left the id unused.
        Assert.Throws<ZoneSimulationException>(() => Place(Bench, 3, 4));
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { Id = tree, ExecutionTime = At(0) }
        );
        Place(Bench, 3, 4);

        // One event for two tries: the refused one announced nothing.
        Assert.Single(_zone.Published<ZoneConstructionStartedEvent>());
    }

    [Fact]
    public void A_building_with_construction_steps_is_only_placed_and_an_upgrade_shows_its_replacement()
    {
        var reserved = _zone.Reserve(1001, Bench);
        // A single step, even one without materials, keeps the building unfinished, so
        // BuildingPlaced is reported without BuildingCompleted.
        _zone.Config.ConstructionStepsConfigs.Add(
            new ZoneConstructionStepsConfig
            {
                ZoneType = Bench,
                Steps = [new ZoneConstructionStepConfig { RequiredMaterials = [] }],
            }
        );
        _zone.Start();

        // Calls the logic directly because the action built by Place sets no upgrade flag. No
        // deduction is recorded on this route.
        _zone.Run(zone =>
            zone.BuildModeLogic.PlaceBuilding(
                Bench,
                new ZoneLocationState
                {
                    StageId = Meadow,
                    X = 2,
                    Y = 2,
                },
                useHardCurrency: false,
                viaUpgrade: true
            )
        );

        Assert.DoesNotContain(
            _zone.Calls,
            c => c.Contains("BuildingCompleted", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(_zone.Calls, c => c.StartsWith("Deduct", StringComparison.Ordinal));
        Assert.Contains(_zone.Calls, c => c.Contains("BuildingPlaced", StringComparison.Ordinal));
        var created = Assert.Single(_zone.Published<WorldObjectsCreatedEvent>());
        Assert.Equal([reserved], created.Entities);
        Assert.True(created.SelectAfterCreated);
        Assert.Single(_zone.Published<ZoneConstructionStartedEvent>());
    }

    /// <summary>
    /// Goes through ExecuteZoneAction, so the tests cover the path from the action down to the
    /// logic, including its checks and payment.
    /// </summary>
    private void Place(ZoneTypeNames.Key type, int x, int y) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCreateBuildingAction
            {
                ZoneType = type,
                Location = new ZoneLocationState
                {
                    StageId = Meadow,
                    X = x,
                    Y = y,
                },
                ExecutionTime = At(0),
            }
        );
}
