/*
 * Builds the small zone that the world module tests run on: design rows, saved state, a recording
 * event hub and the simulation over them. The constructor registers the archetypes and fills the
 * basic design, after which a test adds objects, reserved ids and unveil groups with Place,
 * Reserve and Group. Start hands the state and design objects to the simulation and passes
 * Compose, which wires real modules and fakes together. Run then executes rules at a chosen hour,
 * and a test reads the outcome from the state objects, Published, Calls or Snapshot.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.World;

/// <summary>
/// A zone of two stages run by the real world modules; the modules of other features are fakes that record their
/// calls in <see cref="Calls"/>. A test adds design rows and state, then calls <see cref="Start"/>.
/// </summary>
internal sealed class WorldZone
{
    /// <summary>
    /// The names from here on give keys a role in the tests, and the role comes from the archetype
    /// registered in the constructor, not from the key. Messages and recorded calls print the key,
    /// so a refused Tree shows up as AppleJuice and a Bakery as Apartment.
    /// </summary>
    public const Key Tree = Key.AppleJuice;
    public const Key Rock = Key.Scythe;
    public const Key Bush = Key.Idle;
    public const Key Bench = Key.Coupon;
    public const Key Bridge = Key.Whistle;
    public const Key Bakery = Key.Apartment;
    public const Key Mill = Key.Worker;
    public const Key Press = Key.Orderboard;
    public const Key Wolves = Key.Wolves;
    public const Key Archers = Key.BAC_PL_Archers;
    public const Key Timber = Key.SoftCurrency;
    public const Key Hen = Key.Chicken;
    public const Key HenFeeder = Key.ChickenFeeder;

    public static readonly EntityId Home = EntityIdConstants.HomeStage;
    public static readonly EntityId Meadow = new(2);

    public WorldZone()
    {
        // The mapping object is not kept, so Initialize is what makes the archetypes known to the
        // rules. A new key constant needs an entry here before rules that switch on the archetype
        // can handle it.
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                Archetype(ZoneArchetype.Collectable, Tree),
                Archetype(ZoneArchetype.Blocker, Rock),
                Archetype(ZoneArchetype.Scenery, Bush),
                Archetype(ZoneArchetype.Decoration, Bench),
                Archetype(ZoneArchetype.MiniProject, Bridge),
                Archetype(ZoneArchetype.ProductionBuilding, Bakery),
                Archetype(ZoneArchetype.AutoProduction, Mill),
                Archetype(ZoneArchetype.ConversionBuilding, Press),
                Archetype(ZoneArchetype.BattleEncounter, Wolves),
                Archetype(ZoneArchetype.Squad, Archers),
                Archetype(ZoneArchetype.Animals, Hen),
                Archetype(ZoneArchetype.FeedingSlot, HenFeeder),
            ],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.RemoveFinishedMiniProject,
                    Keys = [Bridge],
                },
            ],
        }.Initialize();
        // A fixed seed makes random draws repeat from run to run. Compose builds the random module
        // from this state, so it has to be set before Start.
        Player.RngState = TestZone.Seeded(1, 2);
        // Each of these types covers a single cell. Archers, Hen and HenFeeder have an archetype
        // but get no footprint row.
        foreach (var type in new[] { Tree, Rock, Bush, Bench, Bridge, Bakery, Mill, Press, Wolves })
        {
            Config.FootprintConfig.Add(
                new ZoneFootprintConfig
                {
                    ZoneType = type,
                    GridSizeX = 1,
                    GridSizeY = 1,
                    CanBeMoved = true,
                }
            );
        }
        Config.StageMetaConfig.Add(Stage(Home));
        Config.StageMetaConfig.Add(Stage(Meadow));
        // A new Bakery therefore starts with two unlocked slots, a number the entity manager tests
        // expect.
        Config.ProductionBuildingConfigs.Add(
            new ZoneProductionBuildingConfig { BuildingType = Bakery, InitialSlotAmount = 2 }
        );
        HomeConfig = new ZoneStageConfig { StageId = Home };
        MeadowConfig = new ZoneStageConfig { StageId = Meadow };
        HomeState = new ZoneStageState { EntityId = Home };
        MeadowState = new ZoneStageState { EntityId = Meadow };
    }

    public ZonePlayerConfig Config { get; } = new();

    public ZoneStageConfig HomeConfig { get; }

    public ZoneStageConfig MeadowConfig { get; }

    /// <summary>
    /// The first id drawn from the sequence is 5, and the tests compute their expected ids from it.
    /// Changing this start value shifts all of those expectations.
    /// </summary>
    public ZonePlayerState Player { get; } = new() { IdSequence = 5 };

    public ZoneStageState HomeState { get; }

    public ZoneStageState MeadowState { get; }

    public RecordingHub Hub { get; } = new();

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until Start has run. The same holds for the views and modules below, which Compose
    /// fills in during Start, so a test can script a fake's answers only after that call.
    /// </summary>
    public Simulator Simulation { get; private set; } = null!;

    public ZoneStateViews Views { get; private set; } = null!;

    public IZoneQuestLogic Quests { get; private set; } = null!;

    public IZoneStorageLogic Storage { get; private set; } = null!;

    public IZoneProcessLogic Processes { get; private set; } = null!;

    public IZonePricingLogic Pricing { get; private set; } = null!;

    /// <summary>
    /// A fixed UTC midnight plus the given hours, which keeps results independent of the machine's
    /// clock. Hours may pass 23: 25 is one o'clock on the following day.
    /// </summary>
    public static DateTime At(int hour) =>
        new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc).AddHours(hour);

    /// <summary>
    /// Both stages are 10 by 10 cells, so valid coordinates run from 0 to 9; tests that compute a
    /// cell index rely on this width.
    /// </summary>
    public static ZoneStageMetaConfig Stage(EntityId id) =>
        new()
        {
            StageId = id,
            Width = 10,
            Height = 10,
            OffsetX = 10,
            OffsetZ = 20,
            BuildingGridWidth = 10,
            BuildingGridHeight = 10,
            IsBuildableStage = true,
        };

    /// <summary>A pre-placed object of the meadow, with its design type, in the given group.</summary>
    public EntityId Place(
        uint id,
        Key type,
        UnveilGroupId group,
        int x = 0,
        int y = 0,
        bool hidden = false
    )
    {
        var entity = new EntityId(id);
        // An object needs two rows with the same id: this one gives its type, the next its group,
        // cell and visibility.
        MeadowConfig.ZoneTypeConfigs.Add(new ZoneTypeConfig { EntityId = entity, ZoneType = type });
        // Rows keep the order of the Place calls, so a test can reach the first object as
        // StageObjects[0] and replace it to set a value this method has no parameter for.
        MeadowConfig.StageObjects.Add(
            new ZoneWorldObjectConfig
            {
                EntityId = entity,
                StageId = Meadow,
                UnveilAreaId = group,
                X = x,
                Y = y,
                Hidden = hidden,
            }
        );
        return entity;
    }

    /// <summary>An id the design reserves for an entity of the type that the player creates.</summary>
    public EntityId Reserve(uint id, Key type)
    {
        var entity = new EntityId(id);
        // The row goes into the home design whatever stage the entity is later created in. No
        // stage object is added, so the id has a type but no place until a rule creates the
        // entity. Ids of one type are handed out in the order of these rows.
        HomeConfig.ZoneTypeConfigs.Add(new ZoneTypeConfig { EntityId = entity, ZoneType = type });
        return entity;
    }

    /// <summary>An unveil group of the meadow over a row of cells from (x, y), with its neighbours.</summary>
    public UnveilGroupId Group(
        uint id,
        int x,
        int y,
        int width,
        ZoneStageUnveilGroupFlags flags = ZoneStageUnveilGroupFlags.None,
        params uint[] neighbours
    )
    {
        var group = new UnveilGroupId(id);
        MeadowConfig.StageUnveilGroups.Add(
            new ZoneStageUnveilGroupConfig
            {
                Id = group,
                StageId = Meadow,
                Cells = [.. Enumerable.Range(x, width).Select(cx => new Cell(cx, y))],
                UnveilGroupNeighbors = [.. neighbours.Select(n => new UnveilGroupId(n))],
                Flags = flags,
            }
        );
        return group;
    }

    /// <summary>Whether the real process module runs the zone's timers instead of a fake.</summary>
    public bool RealProcesses { get; set; }

    public Simulator Start()
    {
        // The container receives the same state objects that this class exposes, which is why a
        // test can read the effects of rules directly from HomeState, MeadowState and Player.
        Simulation = TestZone.Simulate(
            new ZoneStateContainer([HomeState, MeadowState], Player),
            Hub,
            Config,
            [HomeConfig, MeadowConfig],
            Compose
        );
        return Simulation;
    }

    /// <summary>Runs the rules inside an action at the given hour, as a player action would.</summary>
    public void Run(Action<IZoneLocator> rules, int hour = 0) => Simulation.Run(rules, At(hour));

    /// <summary>
    /// Returns a new list in publishing order. Clearing Hub.Published starts a fresh count without
    /// changing lists fetched earlier.
    /// </summary>
    public List<T> Published<T>() => [.. Hub.Published.OfType<T>()];

    /// <summary>The whole zone state as text, to show that a refused action changed nothing.</summary>
    public string Snapshot() =>
        Newtonsoft.Json.JsonConvert.SerializeObject(
            new
            {
                HomeState,
                MeadowState,
                Player,
            }
        );

    /// <summary>
    /// Passed to TestZone.Simulate by Start. The random, entity, stage, location, construction,
    /// type, unveil and grid modules are real; the weather is a stub and the other features are
    /// fakes, apart from the process module, which can be either.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        Views = views;
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        modules.EntityManager = new ZoneEntityManager(simulation, views);
        modules.WeatherLogic = new StubZoneWeatherLogic();
        modules.StageLogic = new ZoneStageLogic(simulation, views.StageData);
        modules.LocationLogic = new ZoneLocationLogic(
            simulation,
            views.Locations,
            views.Parents,
            simulation.ZoneCharacterDataResolver
        );
        modules.ConstructionLogic = new ZoneConstructionLogic(simulation, views.Constructions);
        modules.ZoneTypeLogic = new ZoneTypeLogic(simulation, views.ZoneTypes);
        modules.UnveilLogic = new ZoneUnveilLogic(
            simulation,
            views.RemovedEntities,
            views.ActiveEntities,
            views.UnveiledGroups
        );
        modules.GridLogic = new ZoneGridLogic(simulation);
        // Built over the same Player whose IdSequence the tests set beforehand and read back
        // afterwards.
        modules.CharacterState = new PlayerSequence(Player);
        Quests = FakeModule.Create<IZoneQuestLogic>(Calls);
        modules.Quests = Quests;
        Storage = FakeModule.Create<IZoneStorageLogic>(Calls);
        modules.StorageLogic = Storage;
        modules.ItemLogic = FakeModule.Create<IZoneItemLogic>(Calls);
        modules.BuildingInventoryLogic = FakeModule.Create<IZoneZoneBuildingInventoryLogic>(Calls);
        // Read once while Start runs, so RealProcesses has no effect when set later.
        Processes = RealProcesses
            ? new ZoneProcessLogic(simulation, views.Processes)
            : FakeModule.Create<IZoneProcessLogic>(Calls);
        // This fake gets a list of its own, so boost queries do not show up in Calls and cannot
        // disturb tests that count the calls there.
        var boosts = FakeModule.Create<IZoneBoostLogic>([]);
        // No boost runs: every process takes its full time.
        FakeModule.Of(boosts).Answer(nameof(IZoneBoostLogic.GetProcessSpeedModifier), _ => 100);
        modules.BoostLogic = boosts;
        modules.ProcessLogic = Processes;
        modules.ProductionLogic = FakeModule.Create<IZoneProductionLogic>(Calls);
        Pricing = FakeModule.Create<IZonePricingLogic>(Calls);
        modules.PricingLogic = Pricing;
        modules.BoatLogic = FakeModule.Create<IZoneBoatLogic>(Calls);
        modules.AnimalFeedLogic = FakeModule.Create<IZoneAnimalFeedLogic>(Calls);
        modules.AnimalLogic = FakeModule.Create<IZoneAnimalLogic>(Calls);
        var autoProduction = FakeModule.Create<IZoneAutoProductionLogic>(Calls);
        // Rules that read Data from this fake get the real view, so auto production records end up
        // in the stage state, where tests can check them.
        FakeModule.Of(autoProduction).Answer("get_Data", _ => views.AutoProductions);
        modules.AutoProductionLogic = autoProduction;
    }

    private static ArchetypeMappingEntry Archetype(ZoneArchetype archetype, Key key) =>
        new() { ZoneType = archetype, Keys = [key] };
}
