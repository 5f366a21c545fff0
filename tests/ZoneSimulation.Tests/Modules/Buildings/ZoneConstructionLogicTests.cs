/*
 * Tests how a building advances through its construction steps: payment, announcement, reward,
 * completion, and the removal of a finished mini project from the world. Build reserves an id,
 * configures the steps, starts the zone and creates the building; Complete then runs one step.
 * Storage is a fake whose CanDeduct answers follow _storageHasEnough, so a test can switch between
 * enough and too little. Results are checked through recorded calls, published events and zone
 * state.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.World;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Buildings;

public sealed class ZoneConstructionLogicTests
{
    private static readonly ZoneIntData Planks = new(Timber, 4);
    private readonly WorldZone _zone = new();
    /// <summary>
    /// Read by the storage fake at each call, so a test may change it after Build and the next step
    /// sees the new value.
    /// </summary>
    private bool _storageHasEnough = true;

    [Fact]
    public void Each_step_is_paid_and_announced_and_the_last_one_finishes_the_building()
    {
        // Three steps cover three cases: one with materials, one free, and a last one that gives a
        // reward.
        var bench = Build(Bench, Step(Planks), Step(), Rewarded(new ZoneIntData(Timber, 2)));

        for (var step = 0; step < 3; step++)
        {
            Complete(bench);
        }

        Assert.Equal(
            [
                new ZoneBuildingStepIncreasedEvent(bench, Bench, 1, 3),
                new ZoneBuildingStepIncreasedEvent(bench, Bench, 2, 3),
                new ZoneBuildingStepIncreasedEvent(bench, Bench, 3, 3),
            ],
            _zone.Published<ZoneBuildingStepIncreasedEvent>()
        );
        Assert.Empty(_zone.HomeState.Constructions);
        // Storage is asked and charged once, because only the first step has materials. The last
        // step reports BuildingCompleted in place of BuildingStepCompleted, and its reward is
        // added after the building is reported as built.
        Assert.Equal(
            [
                "CanDeduct(System.Collections.Generic.List`1[Brindor.ZoneSimulation.Data.ZoneIntData], False)",
                "Deduct(System.Collections.Generic.List`1[Brindor.ZoneSimulation.Data.ZoneIntData], False)",
                "ActionPerformed(QuestActionBuildingStepCompleted, Coupon, EntityId: 0, EntityId: 1001, 1)",
                "ActionPerformed(QuestActionBuildingStepCompleted, Coupon, EntityId: 0, EntityId: 1001, 1)",
                "ActionPerformed(QuestActionBuildingCompleted, Coupon, EntityId: 0, EntityId: 1001, 1)",
                "BuildingBuilt(EntityId: 1001, Coupon)",
                "Add([ZoneIntData] 2 SoftCurrency)",
            ],
            _zone.Calls
        );
        Assert.Equal(
            [new ZoneLootCollectedEvent(EntityId.Invalid, Timber, 2)],
            _zone.Published<ZoneLootCollectedEvent>()
        );
        // The construction entry is already gone by now, yet a further step is refused rather than
        // starting the building over.
        var error = Assert.Throws<ZoneSimulationException>(() => Complete(bench));
        Assert.Equal("Already at max step", error.Message);
    }

    [Fact]
    public void A_step_that_storage_cannot_pay_in_full_takes_nothing_and_changes_nothing()
    {
        // Two materials in one step, so a charge made item by item could take the first before
        // failing on the second. The checks below rule out any deduction.
        var bench = Build(Bench, Step(Planks, new ZoneIntData(Timber, 9)), Step());
        _storageHasEnough = false;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Complete(bench));

        // The text matches the refusal the storage fake throws when asked about a single item with
        // its throw flag set.
        Assert.Equal($"Not enough {Planks.ZoneType}", error.Message);
        Assert.Equal(before, _zone.Snapshot());
        Assert.DoesNotContain(
            _zone.Calls,
            call => call.StartsWith("Deduct", StringComparison.Ordinal)
        );
        Assert.Empty(_zone.Hub.Published);
        Assert.False(_zone.Simulation.Construction.CanCompleteBuildingStep(bench));
    }

    [Fact]
    public void A_simulated_step_advances_without_payment_reward_or_event()
    {
        // The first step has both a cost and a reward, so their absence from the calls is due to
        // simulate. The second step keeps the first from finishing the building.
        var bench = Build(Bench, Rewarded(Planks, Planks), Step());

        _zone.Run(zone =>
            zone.ConstructionLogic.CompleteConstructionStep(bench, false, simulate: true)
        );

        Assert.Equal(1, _zone.Simulation.Construction.GetConstructionStep(bench));
        // The quest action is still reported when simulating; only storage and events are left
        // out.
        Assert.Equal(
            [
                "ActionPerformed(QuestActionBuildingStepCompleted, Coupon, EntityId: 0, EntityId: 1001, 1)",
            ],
            _zone.Calls
        );
        Assert.Empty(_zone.Hub.Published);
    }

    [Fact]
    public void A_finished_mini_project_clears_its_group_and_leaves_the_world_before_the_step_is_announced()
    {
        // The bridge stands in group 1, whose neighbour is group 2. Finishing it should clear
        // group 1 and thereby unveil group 2.
        var open = _zone.Group(1, 0, 0, 10, neighbours: [2]);
        var beyond = _zone.Group(2, 0, 1, 10);
        var bridge = _zone.Place(10, Bridge, open);
        _zone.MeadowState.UnveiledGroups.Add(open);
        _zone.Config.ConstructionStepsConfigs.Add(Steps(Bridge, Step()));
        Start();
        // Unveiling the bridge does not clear its group; that has to wait until the project is
        // finished.
        _zone.Run(zone => zone.UnveilLogic.UnveilEntity(bridge));
        Assert.False(_zone.Simulation.UnveilInfo.IsUnveilGroupCleared(open));
        // Collects three event types in one list, since Published returns them by type and would
        // lose their relative order. Subscribing after setup keeps earlier events out.
        var order = new List<string>();
        _zone.Hub.Subscribe<UnveilGroupDiscoveredEvent>(e =>
            order.Add("unveiled " + e.Groups.Count)
        );
        _zone.Hub.Subscribe<WorldObjectRemovedEvent>(_ => order.Add("removed"));
        _zone.Hub.Subscribe<ZoneBuildingStepIncreasedEvent>(e => order.Add("step " + e.BuildingId));

        _zone.Simulation.ExecuteZoneAction(
            new ZoneCompleteBuildingStepAction { BuildingId = bridge, ExecutionTime = At(1) }
        );

        // Finishing clears the group; the removal that follows clears it once more, with nothing left to unveil.
        Assert.Equal(["unveiled 1", "unveiled 0", "removed", "step EntityId: 10"], order);
        Assert.True(_zone.Simulation.UnveilInfo.IsGroupUnveiled(beyond));
        Assert.True(_zone.Simulation.UnveilInfo.IsEntityRemoved(bridge));
        Assert.False(_zone.Simulation.ZoneType.Exists(bridge));
    }

    /// <summary>
    /// Returns the reserved id, which the entity created after Start takes over, so the tests can
    /// address the building by it.
    /// </summary>
    private EntityId Build(ZoneTypeNames.Key type, params ZoneConstructionStepConfig[] steps)
    {
        var building = _zone.Reserve(1001, type);
        _zone.Config.ConstructionStepsConfigs.Add(Steps(type, steps));
        Start();
        _zone.Run(zone => zone.EntityManager.CreateEntityInStage(type, Home));
        // Lets tests compare the whole call list. Published events are not cleared, so tests
        // expecting none also rely on creation publishing none.
        _zone.Calls.Clear();
        return building;
    }

    private void Start()
    {
        _zone.Start();
        // One answer serves both forms of CanDeduct, since they share a name: a list of items gets
        // a list result, a single item gets an item result or a throw.
        FakeModule
            .Of(_zone.Storage)
            .Answer(
                nameof(IZoneStorageLogic.CanDeduct),
                args =>
                    args[0] is List<ZoneIntData>
                        ? new ItemListDeductionInfo { HasEnough = _storageHasEnough }
                    // Storage's own refusal when asked to throw, as the real storage gives it.
                    : args is [ZoneIntData short_, _, true] && !_storageHasEnough
                        ? throw new ZoneSimulationException($"Not enough {short_.ZoneType}")
                    : new ItemDeductionInfo { HasEnough = _storageHasEnough }
            );
    }

    /// <summary>
    /// Runs a step for real: the last argument is simulate, so payment, rewards and events take
    /// place.
    /// </summary>
    private void Complete(EntityId building) =>
        _zone.Run(zone => zone.ConstructionLogic.CompleteConstructionStep(building, false, false));

    private static ZoneConstructionStepsConfig Steps(
        ZoneTypeNames.Key type,
        params ZoneConstructionStepConfig[] steps
    ) => new() { ZoneType = type, Steps = [.. steps] };

    /// <summary>
    /// Called without arguments it gives a free step, for which storage is not asked at all.
    /// </summary>
    private static ZoneConstructionStepConfig Step(params ZoneIntData[] materials) =>
        new() { RequiredMaterials = [.. materials] };

    /// <summary>
    /// The reward comes first so that materials can be left out, as in the free last step of the
    /// first test.
    /// </summary>
    private static ZoneConstructionStepConfig Rewarded(
        ZoneIntData reward,
        params ZoneIntData[] materials
    ) => new() { RequiredMaterials = [.. materials], Reward = reward };
}
