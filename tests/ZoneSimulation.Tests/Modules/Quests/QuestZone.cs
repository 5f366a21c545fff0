/*
 * Builds an in-memory zone for quest tests and gives them handles to drive and inspect it. The
 * constructor makes the config, the player and stage states, and then the simulation, which
 * receives Compose as the callback that wires the modules. Compose sets up the real modules first
 * and then replaces the neighbouring ones with fakes that write to the shared Calls list. The
 * fakes answer from properties such as PlayerLevel, Buildings and LevelsReached, which a test may
 * change between steps. Tests act through Run or Execute and then look at Events, Calls, Views or
 * the state objects.
 */
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Quests;

/// <summary>
/// A zone with the real quest, cinematic, dialog, friendship and item modules over a small design; the world and
/// progression modules are recording fakes.
/// </summary>
/// <remarks>Load the catalogue with <see cref="LoadCatalogue"/> first; the tests using it run one at a time.</remarks>
internal sealed class QuestZone
{
    /// <summary>
    /// Juice, Whistle and Key.Gift are the items given a storage entry in the constructor, each
    /// kept in the barn. Whistle is also the one type that the fake unlock module reports as
    /// locked.
    /// </summary>
    public const Key Juice = Key.AppleJuice;
    public const Key Whistle = Key.Whistle;
    public const Key House = Key.Apartment;

    /// <summary>Two design keys that the test catalogue files as cinematics.</summary>
    public const Key Intro = Key.Idle;
    public const Key Outro = Key.LevelUp;

    public const Key Baker = Key.BakeryNPC;
    public const Key Sawyer = Key.SawmillNPC;

    public static readonly EntityId Home = EntityIdConstants.HomeStage;
    public static readonly EntityId Meadow = new(77);

    /// <summary>
    /// With no arguments the zone has no quests, no meadow markers, and both stages loaded. Pass
    /// meadowLoaded as false to start with the home stage alone and bring the meadow in later
    /// through LoadMeadow.
    /// </summary>
    public QuestZone(
        Action<ZonePlayerConfig>? design = null,
        List<ZoneMarkerConfig>? markers = null,
        bool meadowLoaded = true
    )
    {
        var config = new ZonePlayerConfig
        {
            StorageItemConfigs =
            [
                new ZoneStorageItemConfig { ZoneType = Juice, StorageBuilding = Key.Barn },
                new ZoneStorageItemConfig { ZoneType = Whistle, StorageBuilding = Key.Barn },
                new ZoneStorageItemConfig { ZoneType = Key.Gift, StorageBuilding = Key.Barn },
            ],
        };
        // The design is applied before the simulation is created, so everything it adds is already
        // in the config when the modules are composed.
        design?.Invoke(config);
        // Player has to exist before TestZone.Simulate is called, because Compose reads its
        // RngState to create the random module.
        Player = new ZonePlayerState
        {
            Id = "player-3",
            IdSequence = 1000,
            CreationTime = Start,
            RngState = TestZone.Seeded(),
        };
        HomeState = new ZoneStageState { EntityId = Home };
        // The meadow state is created even when it is not loaded, so a test can fill it before
        // LoadMeadow adds it to the container.
        MeadowState = new ZoneStageState { EntityId = Meadow };
        _state = new ZoneStateContainer(
            meadowLoaded ? [HomeState, MeadowState] : [HomeState],
            Player
        );
        // The meadow's stage config is passed in whether or not its state is loaded, so the two
        // can be out of step until LoadMeadow runs.
        Simulation = TestZone.Simulate(
            _state,
            Hub,
            config,
            [new ZoneStageConfig { StageId = Meadow, StageMarkers = markers ?? [] }],
            Compose
        );
    }

    /// <summary>
    /// Kept after construction so that LoadMeadow can add a stage to the container the simulation
    /// already uses.
    /// </summary>
    private readonly ZoneStateContainer _state;

    public static DateTime Start { get; } = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);

    public ZonePlayerState Player { get; }

    public ZoneStageState HomeState { get; }

    public ZoneStageState MeadowState { get; }

    public RecordingHub Hub { get; } = new();

    /// <summary>Every call made on the fakes of other features, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Read by the fake level module on each call, so a change takes effect at the next query
    /// without rebuilding the zone.
    /// </summary>
    public int PlayerLevel { get; set; } = 1;

    public EntityId CurrentStage { get; set; } = Home;

    /// <summary>Completed buildings with their type and stage, as the fake building and type modules answer them.</summary>
    public Dictionary<EntityId, (Key Type, EntityId Stage)> Buildings { get; } = [];

    /// <summary>Friendship levels the fake level module reaches for the next gain, per call.</summary>
    public Queue<List<ZoneLevelInfo>> LevelsReached { get; } = new();

    /// <summary>
    /// Rewards by type and level. A pair that is not listed gives an empty list, so a test enters
    /// just the levels it cares about.
    /// </summary>
    public Dictionary<(Key, int), List<ZoneIntData>> LevelRewards { get; } = [];

    public Simulator Simulation { get; }

    public IZoneLocator Zone => Simulation;

    /// <summary>
    /// Assigned at the start of Compose, hence the null! placeholder. MoveNpc and the fakes'
    /// get_Data answers depend on the same views.
    /// </summary>
    public ZoneStateViews Views { get; private set; } = null!;

    /// <summary>
    /// This is the hub's own list, not a copy, so it keeps growing as later actions publish
    /// messages.
    /// </summary>
    public List<IMessage> Events => Hub.Published;

    public static void LoadCatalogue() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Decoration, Keys = [House] },
            ],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Cinematic,
                    Keys = [Intro, Outro],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.NPC,
                    Keys = [Baker, Sawyer],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.UnlockFeature,
                    Keys = [Key.PremiumFeature],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Buildings,
                    Keys = [House, Key.Barn],
                },
            ],
        }.Initialize();

    /// <summary>Runs rules inside an action at the given second after <see cref="Start"/>.</summary>
    public void Run(Action<IZoneLocator> rules, int second = 0) =>
        Simulation.Run(rules, Start.AddSeconds(second), MainFeature.Market);

    /// <summary>
    /// Overwrites the action's ExecutionTime with Start plus the given seconds, so a time set by
    /// the test beforehand is lost.
    /// </summary>
    public void Execute<T>(T action, int second = 0)
        where T : IZoneAction
    {
        action.ExecutionTime = Start.AddSeconds(second);
        Simulation.ExecuteZoneAction(action);
    }

    /// <summary>
    /// Returns a new list of the matching messages published so far, in order; later messages do
    /// not appear in it.
    /// </summary>
    public List<T> Published<T>() => [.. Events.OfType<T>()];

    /// <summary>
    /// Order matters here. The random module is set before composition, and the fakes are assigned
    /// after it so that they replace whatever modules composition put in those slots.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        Views = views;
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        ZoneModuleComposition.Compose(simulation, views, modules);

        modules.LevelXpLogic = Fake<IZoneCharacterLevelXpLogic>()
            .Answer("get_Level", _ => PlayerLevel)
            .Done<IZoneCharacterLevelXpLogic>();
        // Each type is unlocked except Whistle, while each feature is locked except
        // PremiumFeature. This gives tests one locked and one unlocked case without extra setup.
        modules.UnlockLogic = Fake<IZoneUnlockLogic>()
            .Answer(nameof(IZoneUnlockLogic.IsTypeUnlocked), a => (Key)a[0]! != Key.Whistle)
            .Answer(
                nameof(IZoneUnlockLogic.IsFeatureUnlocked),
                a => (Key)a[0]! == Key.PremiumFeature
            )
            .Done<IZoneUnlockLogic>();
        // GetStage looks the id up in Buildings and throws KeyNotFoundException for an id that is
        // not there, so register a building before rules ask for its stage. ZoneTypeLogic.Get
        // behaves the same way.
        modules.LocationLogic = Fake<IZoneLocationLogic>()
            .Answer("get_CurrentStage", _ => CurrentStage)
            .Answer("get_Data", _ => views.Locations)
            .Answer(nameof(IZoneLocationLogic.GetStage), a => Buildings[(EntityId)a[0]!].Stage)
            .Answer(nameof(IZoneLocationLogic.ChangeExistingLocation), a => MoveNpc(a))
            .Done<IZoneLocationLogic>();
        modules.BuildingLogic = Fake<IZoneBuildingLogic>()
            .Answer(
                nameof(IZoneBuildingLogic.GetListOfCompletedBuildings),
                _ => Buildings.Keys.ToList()
            )
            .Done<IZoneBuildingLogic>();
        modules.ZoneTypeLogic = Fake<IZoneTypeLogic>()
            .Answer(nameof(IZoneTypeLogic.Get), a => Buildings[(EntityId)a[0]!].Type)
            .Answer(
                nameof(IZoneTypeLogic.GetAll),
                a => Buildings.Where(b => b.Value.Type == (Key)a[0]!).Select(b => b.Key).ToHashSet()
            )
            .Done<IZoneTypeLogic>();
        // Each AddXp call takes one entry from LevelsReached. With two queued lists, the third
        // call gets an empty list, meaning no level was reached.
        modules.LevelLogic = Fake<IZoneLevelLogic>()
            .Answer(
                nameof(IZoneLevelLogic.AddXp),
                _ => LevelsReached.Count > 0 ? LevelsReached.Dequeue() : new List<ZoneLevelInfo>()
            )
            .Answer(
                nameof(IZoneLevelLogic.GetRewardsForLevel),
                a =>
                    LevelRewards.GetValueOrDefault(((Key)a[0]!, (int)a[1]!))
                    ?? new List<ZoneIntData>()
            )
            .Answer("get_Data", _ => views.Levels)
            .Done<IZoneLevelLogic>();
        // These four fakes get no answers of their own; calls to them are still recorded in Calls.
        modules.NewUnlocksLogic = Fake<IZoneNewUnlocksLogic>().Done<IZoneNewUnlocksLogic>();
        modules.UnveilLogic = Fake<IZoneUnveilLogic>().Done<IZoneUnveilLogic>();
        modules.GridLogic = Fake<IZoneGridLogic>().Done<IZoneGridLogic>();
        modules.CollectionsLogic = Fake<IZoneCollectionLogic>().Done<IZoneCollectionLogic>();
    }

    /// <summary>
    /// Applies a move to the location view, so rules that read the location afterwards see the new
    /// place. The arguments are read by position: id, X, Y, footprint rotation, view rotation,
    /// stage. A changed parameter order in ChangeExistingLocation would break the casts or silently
    /// swap the numbers.
    /// </summary>
    private object? MoveNpc(object?[] a)
    {
        var npc = (EntityId)a[0]!;
        Views.Locations.Set(
            Views.Locations.Get(npc) with
            {
                X = (int)a[1]!,
                Y = (int)a[2]!,
                FootprintRotation = (int)a[3]!,
                ViewRotation = (int)a[4]!,
                StageId = (EntityId)a[5]!,
            }
        );
        return null;
    }

    /// <summary>
    /// Every fake gets the same Calls list, which keeps the order of calls across different modules
    /// visible.
    /// </summary>
    private FakeModule Fake<T>()
        where T : class => FakeModule.Of(FakeModule.Create<T>(Calls));

    /// <summary>Loads the meadow's state, as the first visit of a stage does.</summary>
    public void LoadMeadow()
    {
        // Use this with a zone built with meadowLoaded false; otherwise the same state object is
        // added a second time. The caches are invalidated after the add so that later reads take
        // the new stage into account.
        _state.Stages.Add(MeadowState);
        Simulation.DataAccess.InvalidateCaches();
    }

    /// <summary>Gives a character a friendship level record, which makes it a possible companion.</summary>
    public void AddLevelRecord(Key character) =>
        Player.LevelData.Add(new ZoneLevelState { ZoneType = character, Level = 1 });

    /// <summary>The number of calls of one method on the fakes.</summary>
    public int CallsOf(string method) =>
        Calls.Count(c => c.StartsWith(method + "(", StringComparison.Ordinal));
}

/// <summary>
/// Ends the Answer chains in Compose. The cast goes through object because C# allows no direct cast
/// from FakeModule to an unrelated type parameter, and it succeeds when T is the interface the fake
/// was created for.
/// </summary>
internal static class FakeModuleDone
{
    /// <summary>The fake as the module it stands in for.</summary>
    public static T Done<T>(this FakeModule fake)
        where T : class => (T)(object)fake;
}
