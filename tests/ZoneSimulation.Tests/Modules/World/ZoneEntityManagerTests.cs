/*
 * Checks how ZoneEntityManager creates and removes entities together with the records that belong
 * to them, such as type, location, construction, production and process. A test adds design rows
 * to a WorldZone, starts it, runs the manager inside Run and compares the stage state, the id
 * sequence and the published events. Ids come from two sources: those reserved in the design, and
 * runtime ids built from the player's sequence. The refusal tests compare a snapshot from before
 * the call with one from after it, so a refused call must fail before its first write.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.World;

public sealed class ZoneEntityManagerTests
{
    private readonly WorldZone _zone = new();

    [Fact]
    public void Reserved_ids_are_taken_in_design_order_and_a_removed_building_frees_its_id_with_every_record()
    {
        var first = _zone.Reserve(1001, Bench);
        var second = _zone.Reserve(1002, Bench);
        _zone.Reserve(1003, Bench);
        // Two steps make the bench a type with construction, so removal has a construction record
        // to clean up as well.
        _zone.Config.ConstructionStepsConfigs.Add(Steps(Bench, 2));
        _zone.Start();
        var created = new List<EntityId>();

        _zone.Run(zone =>
        {
            created.Add(zone.EntityManager.CreateEntityInStage(Bench, Home));
            created.Add(zone.EntityManager.CreateEntityInStage(Bench, Home));
            zone.EntityManager.RemoveEntityFromStage(first);
            created.Add(zone.EntityManager.CreateEntityInStage(Bench, Home));
        });

        // Removing the first bench frees 1001, and the third creation takes it again instead of
        // going on to the unused 1003.
        Assert.Equal([first, second, first], created);
        // The old record is gone and the new one is appended, so the reused id now stands last.
        Assert.Equal([second, first], _zone.HomeState.ZoneTypeData.Select(r => r.EntityId));
        Assert.Equal([second, first], _zone.HomeState.Constructions.Select(r => r.EntityId));
        Assert.Equal(
            new ZoneLocationState { EntityId = first, StageId = Home },
            _zone.HomeState.Locations[1]
        );
        // Reserved ids cost nothing: the sequence still stands at its start value.
        Assert.Equal(5u, _zone.Player.IdSequence);
        Assert.Equal(
            [new WorldObjectRemovedEvent(first)],
            _zone.Published<WorldObjectRemovedEvent>()
        );
    }

    [Fact]
    public void Processes_boosts_and_runtime_ids_draw_from_one_sequence()
    {
        var press = _zone.Reserve(1001, Press);
        _zone.Start();
        // The fake says yes for every type, yet the press still takes its reserved id 1001. The
        // bench has no reserved id and gets a runtime id instead.
        FakeModule.Of(_zone.Pricing).Answer("IsIncrementalPrice", _ => true);
        EntityId bench = default,
            boost = default;

        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(Press, Meadow);
            bench = zone.EntityManager.CreateEntityInStage(Bench, Meadow);
            boost = zone.EntityManager.CreateProcessSpeedBoost(Bench);
        });

        var conversion = Assert.Single(_zone.MeadowState.ConversionBuildingData);
        // Starting at 5, the press uses 5, 6 and 7 for its three slot processes, the bench 8, the
        // boost 9 and the boost's process 10, which leaves the sequence at 11.
        Assert.Equal(
            [5u, 6u, 7u],
            [
                conversion.Slot1CooldownProcess.Id,
                conversion.Slot2CooldownProcess.Id,
                conversion.Slot3CooldownProcess.Id,
            ]
        );
        Assert.Equal(press, conversion.EntityId);
        // A runtime entity id is the drawn number plus 2,147,483,648, here 2,147,483,656, which
        // keeps it apart from small design ids. The boost's id is the plain number 9.
        Assert.Equal(2_147_483_648u + 8, bench.Id);
        Assert.Equal(9u, boost.Id);
        Assert.Equal(
            new ZoneProcessState { ProcessId = new ProcessId(10), EntityId = boost },
            _zone.HomeState.ProcessData.Single()
        );
        Assert.Equal(11u, _zone.Player.IdSequence);
    }

    [Fact]
    public void A_pre_placed_building_starts_at_its_design_step_and_a_finished_one_has_no_construction()
    {
        _zone.Config.ConstructionStepsConfigs.Add(Steps(Bakery, 3));
        var group = _zone.Group(1, 0, 0, 4);
        var halfBuilt = _zone.Place(10, Bakery, group, x: 1, y: 2);
        var finished = _zone.Place(11, Bakery, group);
        // Index 0 is the half-built bakery and index 1 the finished one, following the order of
        // the Place calls.
        _zone.MeadowConfig.StageObjects[0] = _zone.MeadowConfig.StageObjects[0] with
        {
            ConstructionStage = 1,
        };
        _zone.MeadowConfig.StageObjects[1] = _zone.MeadowConfig.StageObjects[1] with
        {
            ConstructionStage = 3,
        };
        _zone.MeadowConfig.InitialProductions.Add(
            new ZoneInitialProductionConfig { EntityId = finished, ProductionCycles = 2 }
        );
        _zone.Start();

        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(halfBuilt);
            zone.EntityManager.CreateEntityInStage(finished);
        });

        // With three steps in the design, stage 1 gives a record at step 1, while stage 3 equals
        // the step count and means finished, so no record is made.
        Assert.Equal(
            new ZoneConstructionState { EntityId = halfBuilt, CurrentConstructionStep = 1 },
            Assert.Single(_zone.MeadowState.Constructions)
        );
        // Both bakeries get the two slots of their design, the half-built one included.
        Assert.Equal(
            [2, 2],
            _zone.MeadowState.ZoneProductionBuildingData.Select(r => r.UnlockedSlots)
        );
        Assert.Equal((1, 2), (_zone.MeadowState.Locations[0].X, _zone.MeadowState.Locations[0].Y));
        // Only the finished bakery has an initial production row, and its setup is the single call
        // that reaches the recording fakes.
        Assert.Equal(
            "SetupInitialProduction(EntityId: 11, "
                + _zone.MeadowConfig.InitialProductions[0]
                + ")",
            Assert.Single(_zone.Calls)
        );
    }

    /// <summary>
    /// Each case breaks one condition. "kind" uses a squad, which has a reserved id but an
    /// archetype that cannot be created; "id" uses a bakery with no reserved id; "stage" uses a
    /// valid bakery with a stage that is not loaded.
    /// </summary>
    [Theory]
    [InlineData("kind", "Invalid switch case value: ZoneArchetype.Squad")]
    [InlineData("id", "Could not find entity for the next entity of type: Apartment")]
    [InlineData("stage", "ContainerKey EntityId: 77 not found in CompositeResolver")]
    public void A_refused_creation_changes_nothing(string refusal, string message)
    {
        var type = refusal == "kind" ? Archers : Bakery;
        if (refusal != "id")
        {
            _zone.Reserve(1001, type);
        }
        _zone.Start();
        var before = _zone.Snapshot();
        var stage = refusal == "stage" ? new EntityId(77) : Home;

        // The check alone cannot know which stages are loaded; the grid's design check refuses those first.
        var check = Record.Exception(() =>
            _zone.Run(zone => zone.EntityManager.ThrowIfCannotCreateEntityInStage(type, stage))
        );
        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EntityManager.CreateEntityInStage(type, stage))
        );

        Assert.Equal(message, error.Message);
        // For the unknown stage the check passes and the creation itself refuses; in the other two
        // cases both give the same message.
        Assert.Equal(refusal == "stage" ? null : message, check?.Message);
        // This matters most for the stage case, where the check lets the request through: the
        // failure still has to come before any record is written.
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void A_runtime_id_past_the_last_sequence_value_is_refused_before_the_sequence_moves()
    {
        // One past the largest usable value. 2,147,483,647 plus the runtime offset of
        // 2,147,483,648 is exactly uint.MaxValue, so the next number would no longer fit into an
        // id.
        _zone.Player.IdSequence = int.MaxValue + 1u;
        _zone.Start();
        // The bench has no reserved id, so this answer is needed to get as far as drawing a
        // runtime id; otherwise a different refusal would be tested.
        FakeModule.Of(_zone.Pricing).Answer("IsIncrementalPrice", _ => true);
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EntityManager.CreateEntityInStage(Bench, Home))
        );

        Assert.StartsWith("Id is out of bounds: 2147483648, ", error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void A_building_that_cannot_leave_its_stage_is_refused_whole()
    {
        var bakery = _zone.Reserve(1001, Bakery);
        _zone.Start();
        _zone.Run(zone => zone.EntityManager.CreateEntityInStage(Bakery, Home));
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EntityManager.RemoveEntityFromStage(bakery))
        );

        // Removal depends on the archetype, and a production building has no case there. The
        // unchanged snapshot and the missing event show that the refusal comes before any record
        // is deleted.
        Assert.Equal("Invalid switch case value: ZoneArchetype.ProductionBuilding", error.Message);
        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Published<WorldObjectRemovedEvent>());
    }

    [Fact]
    public void A_self_producing_building_leaves_with_its_productions_and_a_collectable_with_its_energy()
    {
        var mill = _zone.Reserve(1001, Mill);
        var group = _zone.Group(1, 0, 0, 2);
        var tree = _zone.Place(10, Tree, group);
        _zone.Start();
        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(Mill, Home);
            zone.EntityManager.CreateProduction(mill, Home);
            zone.EntityManager.CreateProduction(mill, Home);
            zone.EntityManager.CreateEntityInStage(tree);
        });
        // Written straight through the view, without a rule, to give the tree an energy record
        // that its removal has to take along. Views exists only after Start.
        _zone.Views.InvestedEnergy.Add(
            new ZoneInvestedEnergyState { ItemId = tree, InvestedEnergy = 3 },
            Meadow
        );
        var removedWhileRecordsLeft = new List<int>();
        // The handler counts the production and process records of the home stage at the moment of
        // the event. Two zeros, one for each removal, show that the mill's records are gone before
        // listeners hear of it.
        _zone.Hub.Subscribe<WorldObjectRemovedEvent>(_ =>
            removedWhileRecordsLeft.Add(
                _zone.HomeState.ProductionData.Count + _zone.HomeState.ProcessData.Count
            )
        );

        _zone.Run(zone =>
        {
            zone.EntityManager.RemoveEntityFromStage(mill);
            zone.EntityManager.RemoveEntityFromStage(tree);
        });

        Assert.Empty(_zone.HomeState.ZoneTypeData);
        Assert.Empty(_zone.HomeState.Locations);
        Assert.Empty(_zone.HomeState.ZoneAutoProductionData);
        Assert.Empty(_zone.MeadowState.InvestedEnergyData);
        Assert.Equal([0, 0], removedWhileRecordsLeft);
        // The removed tree has no type record left, so a second removal is refused instead of
        // being ignored.
        var again = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.EntityManager.RemoveEntityFromStage(tree))
        );
        Assert.Equal(
            "Cannot remove ZoneTypeState with id: EntityId: 10, because it does not exists",
            again.Message
        );
    }

    [Fact]
    public void A_child_item_leaves_with_its_parent_record()
    {
        var factory = _zone.Reserve(1001, Bench);
        _zone.Start();
        EntityId item = default;
        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(Bench, Home);
            item = zone.EntityManager.CreateResourceFactoryItem(Tree, factory, Home);
        });

        _zone.Run(zone => zone.EntityManager.RemoveEntityFromStage(item));

        // The bench took its reserved id, so the item is the first to draw from the sequence and
        // gets 5 plus the runtime offset.
        Assert.Equal(2_147_483_648u + 5, item.Id);
        // The link to the parent goes with the item, while the bench itself keeps its type record.
        Assert.Empty(_zone.HomeState.Parents);
        Assert.Equal([factory], _zone.HomeState.ZoneTypeData.Select(r => r.EntityId));
    }

    [Fact]
    public void A_feeder_shares_the_feed_store_another_stage_holds_and_an_animal_is_named_by_its_place()
    {
        var feeder = _zone.Reserve(1001, HenFeeder);
        var hen = _zone.Reserve(1002, Hen);
        // The feed store sits in the home stage while the feeder is created in the meadow, so the
        // lookup has to cover more than the feeder's own stage.
        _zone.HomeState.AnimalFeedData.Add(
            new ZoneAnimalFeedState { FeedType = ZoneTypeNames.Key.ChickenFeed, Amount = 3 }
        );
        _zone.Start();
        // The feeder's feed type comes from the good its recipe produces. It has to match the
        // store above for the two to be shared.
        FakeModule
            .Of(_zone.Simulation.AnimalFeedLogic)
            .Answer(
                "GetRecipeForSlot",
                _ => new ZoneRecipeConfig { ProducedGood = ZoneTypeNames.Key.ChickenFeed }
            );
        FakeModule.Of(_zone.Simulation.AnimalLogic).Answer("GetAnimalPurchaseOrderIndex", _ => 2);

        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(HenFeeder, Meadow);
            zone.EntityManager.CreateEntityInStage(Hen, Meadow);
        });

        Assert.Equal(
            new ZoneAnimalFeedingSlotState { SlotId = feeder },
            Assert.Single(_zone.MeadowState.StockedAnimalFeedingSlots)
        );
        // No second store appears in the meadow, because one for this feed already exists at home.
        Assert.Empty(_zone.MeadowState.AnimalFeedData);
        Assert.Equal(
            new ZoneProductionBuildingState { ReferenceId = feeder, UnlockedSlots = 1 },
            Assert.Single(_zone.MeadowState.ZoneProductionBuildingData)
        );
        Assert.Contains($"DistributeInitialFeedToSlots({feeder})", _zone.Calls);
        Assert.Equal(
            new ZoneAnimalState { EntityId = hen, Name = "Chicken2" },
            Assert.Single(_zone.MeadowState.AnimalData)
        );
    }

    /// <summary>
    /// Makes a design with the given number of steps and no materials. The count is what tests
    /// depend on: a pre-placed building whose stage equals it is finished, and a count of zero
    /// gives an empty list.
    /// </summary>
    internal static ZoneConstructionStepsConfig Steps(ZoneTypeNames.Key type, int count) =>
        new()
        {
            ZoneType = type,
            Steps =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ => new ZoneConstructionStepConfig { RequiredMaterials = [] }),
            ],
        };
}
