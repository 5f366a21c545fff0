/*
 * Checks how ProcessFinishNotifier turns the id of an ended process into the one hub message that
 * fits its kind. The constructor fills the mapping from archetypes and groups to type keys, starts
 * a zone in which processes 1 to 11 cover the different kinds, then builds the notifier on that
 * zone's info and subscribes to the messages. A test publishes one id and compares the lines in
 * _heard and the logged errors. The numbers in the test data are those given out in StartZone, so
 * the two must be changed together.
 */
using Brindor.Game.Processes;
using Brindor.Game.Tests.Zone;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Processes;

public sealed class ProcessFinishNotifierTests : ZoneFixture
{
    /// <summary>
    /// The error is compared as a whole, so this must match the logged text to the letter.
    /// </summary>
    private const string NoHandling =
        "Can not find a handling for publishing the finish event. You probably forgot to handle it.";

    /// <summary>
    /// These entities own building, animal or conversion records in the zone. Most other processes
    /// run on an entity numbered 100 plus the process id.
    /// </summary>
    private static readonly EntityId Bakery = new(205);
    private static readonly EntityId Cow = new(206);
    private static readonly EntityId Compost = new(208);
    private static readonly EntityId OtherBakery = new(215);

    private readonly List<string> _heard = [];
    private readonly ProcessFinishNotifier _notifier;

    public ProcessFinishNotifierTests()
    {
        // Says which type keys belong to an archetype or group, for example Cow to Animals and
        // BakeryBoost to Booster. It is initialised before the zone starts and before any process
        // is classified.
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [Key.Cow] },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.FarmPlotType,
                    Keys = [Key.FarmPlot],
                },
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.BoatType, Keys = [Key.Boat] },
            ],
            GroupEntries =
            [
                new GroupMappingEntry { ZoneType = ZoneTypeNames.Group.Stage, Keys = [Key.Stages] },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Booster,
                    Keys = [Key.BakeryBoost],
                },
            ],
        }.Initialize();
        StartZone();
        _notifier = TemplateInjector.Fill(new ProcessFinishNotifier(), Info, Hub);
        // Each subscription writes its message as one short line, so the tests can compare plain
        // text whatever the message type.
        Hub.Subscribe<PremiumWorkerTimeoutEvent>(m => Heard($"workers {m.WasSkipped}"), this);
        Hub.Subscribe<FarmCropGrownEvent>(m => Heard($"crop {m.EntityId.Id} {m.WasSkipped}"), this);
        Hub.Subscribe<TaskBoardSkipTimerExpiredEvent>(
            m => Heard($"board {m.EntityId.Id} {m.WasSkipped}"),
            this
        );
        Hub.Subscribe<BoatSkipTimerExpiredEvent>(
            m => Heard($"boat {m.EntityId.Id} {m.WasSkipped}"),
            this
        );
        Hub.Subscribe<ProductionFinishedEvent>(
            m => Heard($"production {m.EntityId.Id} {m.Good} {m.Skipped}"),
            this
        );
        Hub.Subscribe<AnimalProcessFinishedEvent>(
            m => Heard($"animal {m.EntityId.Id} {m.WasSkipped}"),
            this
        );
        // The lines for slots and stages carry no skip flag, so the rows for processes 8 and 9 say
        // nothing about it.
        Hub.Subscribe<ConversionBuildingSlotCooldownFinishedEvent>(
            m => Heard($"slot {m.EntityId.Id} {m.SlotIndex}"),
            this
        );
        Hub.Subscribe<StageCompleteTimerExpiredEvent>(m => Heard($"stage {m.StageId.Id}"), this);
    }

    /// <summary>
    /// The first number is a process id from StartZone. The entity in the expected line need not be
    /// the one the process runs on: process 5 runs on entity 105, but its production record names
    /// bakery 205, and the message carries 205.
    /// </summary>
    [Theory]
    // A premium-worker process also named by a production record is still only the workers' timeout.
    [InlineData(1, false, "workers False")]
    [InlineData(2, true, "crop 102 True")]
    [InlineData(2, false, "crop 102 False")]
    [InlineData(3, true, "board 103 True")]
    [InlineData(4, false, "boat 104 False")]
    [InlineData(5, true, "production 205 Bread True")]
    // An animal's production passes the building classifier by and is the animal's.
    [InlineData(6, false, "animal 206 False")]
    [InlineData(8, false, "slot 208 1")]
    [InlineData(9, false, "stage 109")]
    public void Each_kind_of_process_publishes_its_own_message_once(
        int process,
        bool skipped,
        string expected
    )
    {
        _notifier.PublishFinishEvent(new ProcessId((uint)process), skipped);

        // Comparing with a list of one line also fails when a second message is heard, which
        // matters for process 1, since it could pass for two kinds.
        Assert.Equal([expected], _heard);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Silence covers two cases: a process whose kind is known but has no message, and an id that
    /// is not found. The error is kept for a process that is found but fits no kind.
    /// </summary>
    [Theory]
    [InlineData(7)] // a collection-quest cooldown
    [InlineData(10)] // a booster's timer
    [InlineData(99)] // a process the zone no longer knows
    public void Claimed_kinds_without_a_message_and_unknown_processes_publish_nothing_and_log_nothing(
        int process
    )
    {
        _notifier.PublishFinishEvent(new ProcessId((uint)process), skipped: false);

        Assert.Empty(_heard);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_process_no_classifier_claims_is_reported()
    {
        // Process 11 runs on an entity of type Wood, which is in none of the mapped archetypes or
        // groups and has no production or slot record.
        _notifier.PublishFinishEvent(new ProcessId(11), skipped: false);

        Assert.Empty(_heard);
        Assert.Equal([NoHandling], Errors);
    }

    private void Heard(string line) => _heard.Add(line);

    /// <summary>
    /// Adds the process records first, then the building, animal, production and slot records
    /// through which some of them are recognised, and starts the simulation last, when the zone is
    /// complete.
    /// </summary>
    private void StartZone()
    {
        var zone = NewZone();
        var stage = zone.State!.Stages[0];
        var now = Time.GetDateTimeNow();
        // Adds a process of one minute to the first stage and, if a type is given, the type record
        // of its entity.
        void Process(int id, EntityId entity, Key? type)
        {
            stage.ProcessData.Add(
                new ZoneProcessState
                {
                    ProcessId = new ProcessId((uint)id),
                    EntityId = entity,
                    StartTime = now,
                    Duration = TimeSpan.FromMinutes(1),
                }
            );
            // The pattern tests for null and unwraps the key in one step. Without a type the
            // entity gets no type record, as for the premium workers, which are known by a
            // constant entity id.
            if (type is { } key)
                stage.ZoneTypeData.Add(new ZoneTypeState { EntityId = entity, ZoneType = key });
        }
        Process(1, EntityIdConstants.PremiumWorkers, null);
        Process(2, new EntityId(102), Key.FarmPlot);
        Process(3, new EntityId(103), Key.OrderboardSlot);
        Process(4, new EntityId(104), Key.Boat);
        Process(5, new EntityId(105), Key.Bread);
        Process(6, new EntityId(106), Key.Milk);
        Process(7, new EntityId(107), Key.CollectionQuests);
        Process(8, Compost, Key.Compost);
        Process(9, new EntityId(109), Key.Stages);
        Process(10, new EntityId(110), Key.BakeryBoost);
        Process(11, new EntityId(111), Key.Wood);
        // None of these entities runs a process itself. Processes 5 and 6 lead to the bakery and
        // the cow through the production records below.
        foreach (
            var (entity, type) in new[]
            {
                (Bakery, Key.Bakery),
                (OtherBakery, Key.Bakery),
                (Cow, Key.Cow),
            }
        )
            stage.ZoneTypeData.Add(new ZoneTypeState { EntityId = entity, ZoneType = type });
        stage.ZoneProductionBuildingData.AddRange([
            new ZoneProductionBuildingState { ReferenceId = Bakery },
            new ZoneProductionBuildingState { ReferenceId = OtherBakery },
        ]);
        stage.AnimalData.Add(new ZoneAnimalState { EntityId = Cow });
        // The other bakery's record names process 1, the workers' process, and also makes Bread.
        // It stands before the record of process 5, so a lookup that took the first Bread record
        // and ignored the process id would answer 215 and not 205.
        stage.ProductionData.AddRange([
            new ZoneProductionState
            {
                EntityId = OtherBakery,
                ProcessId = new ProcessId(1),
                ProducedType = Key.Bread,
            },
            new ZoneProductionState
            {
                EntityId = Cow,
                ProcessId = new ProcessId(6),
                ProducedType = Key.Milk,
            },
            new ZoneProductionState
            {
                EntityId = Bakery,
                ProcessId = new ProcessId(5),
                ProducedType = Key.Bread,
            },
        ]);
        // Process 8 is in the second slot and is expected as slot 1, so slot indexes count from
        // zero. Id 50 has no process record, and the slot holding it must not be taken for the
        // match.
        stage.ConversionBuildingData.Add(
            new ZoneConversionBuildingState
            {
                EntityId = Compost,
                Slot1CooldownProcess = new ProcessId(50),
                Slot2CooldownProcess = new ProcessId(8),
            }
        );
        Service.StartZoneSimulation(zone, ViewDesign);
    }
}
