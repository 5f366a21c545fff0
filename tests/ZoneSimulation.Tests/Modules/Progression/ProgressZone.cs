/*
 * Builds the zone that the progression tests run against. The constructor prepares a design and a
 * player state, lets the caller adjust both, and hands them to TestZone.Simulate with Compose,
 * which wires real logic classes next to fakes. The fakes look up their answers in this object's
 * dictionaries and sets at the moment of each call, so a test can change them after construction
 * and the next rule sees the new value. Results are read from Player, from Events for published
 * messages, and from Calls, one list shared by the fakes created here.
 */
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

/// <summary>
/// A zone with the real progression and battle modules over a small design; the world, economy and quest modules
/// are recording fakes answering from the dictionaries below.
/// </summary>
/// <remarks>Load the catalogue with <see cref="LoadCatalogue"/> first; the tests using it run one at a time.</remarks>
internal sealed class ProgressZone
{
    /// <summary>
    /// The stage that the fake location module reports as current, whatever stages the container
    /// holds.
    /// </summary>
    public static readonly EntityId Stage = new(900);

    /// <summary>Levels 1 to 4 need 10, 20, 30 and 40 experience; reaching level 2 pays 5 coupons.</summary>
    public static ZoneLevelConfigs PlayerCurve() =>
        new()
        {
            Target = Key.PlayerCharacter,
            levelDefinitions =
            [
                new ZoneLevelDefinition
                {
                    // Each call to this method builds new objects, so a test may change one
                    // curve's rewards without affecting another zone.
                    Level = 1,
                    XpNeededForNextLevel = 10,
                    LevelUpRewards = [],
                },
                new ZoneLevelDefinition
                {
                    Level = 2,
                    XpNeededForNextLevel = 20,
                    LevelUpRewards = [new ZoneIntData(Key.Coupon, 5)],
                },
                new ZoneLevelDefinition
                {
                    Level = 3,
                    XpNeededForNextLevel = 30,
                    LevelUpRewards = [],
                },
                new ZoneLevelDefinition
                {
                    Level = 4,
                    XpNeededForNextLevel = 40,
                    LevelUpRewards = [],
                },
            ],
        };

    /// <summary>
    /// Both callbacks run before the simulation exists, so design and starting state are complete
    /// when the modules are composed.
    /// </summary>
    public ProgressZone(
        Action<ZonePlayerConfig>? design = null,
        Action<ZonePlayerState>? state = null,
        List<ZoneStageState>? stages = null,
        List<ZoneStageConfig>? stageConfigs = null
    )
    {
        // The callback receives a design that already holds the player curve, so it can add
        // unlocks and keep the levels, or replace them.
        var config = new ZonePlayerConfig { LevelConfigs = [PlayerCurve()] };
        design?.Invoke(config);
        // Player has to be assigned before Simulate is called, because Compose reads
        // Player.RngState. Experience is not set and so starts at 0.
        Player = new ZonePlayerState
        {
            Id = "player-3",
            IdSequence = 1,
            LevelData = [new ZoneLevelState { ZoneType = Key.PlayerCharacter, Level = 1 }],
            RngState = TestZone.Seeded(),
        };
        state?.Invoke(Player);
        Container = new ZoneStateContainer(stages ?? [], Player);
        Simulation = TestZone.Simulate(Container, Hub, config, stageConfigs ?? [], Compose);
    }

    public ZonePlayerState Player { get; }

    public ZoneStateContainer Container { get; }

    public RecordingHub Hub { get; } = new();

    /// <summary>
    /// This is the hub's own list rather than a copy, so a reference taken early also shows later
    /// events.
    /// </summary>
    public List<IMessage> Events => Hub.Published;

    /// <summary>Every call made on the fakes, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Drives both quest answers: a listed quest is completed, and one that is not listed counts as
    /// Active.
    /// </summary>
    public HashSet<EntityId> CompletedQuests { get; } = [];

    /// <summary>
    /// Maps placed entities to their types. Place fills it, and the type and location fakes read
    /// it.
    /// </summary>
    public Dictionary<EntityId, Key> Types { get; } = [];

    public HashSet<EntityId> UnderConstruction { get; } = [];

    /// <summary>
    /// A key without an entry yields the default Group value, so tests that count new buildings by
    /// category must fill this first.
    /// </summary>
    public Dictionary<Key, Group> MenuCategories { get; } = [];

    /// <summary>
    /// Missing keys count as 0. Placing an entity does not raise this number, so a test sets
    /// purchases and placements separately.
    /// </summary>
    public Dictionary<Key, int> Purchases { get; } = [];

    public Dictionary<Key, int> Gifted { get; } = [];

    /// <summary>What the fake item routing answers as held; deductions take from it.</summary>
    public Dictionary<Key, int> Held { get; } = [];

    /// <summary>Run when the quests hear of a new level.</summary>
    public Action? OnNewLevel { get; set; }

    public Simulator Simulation { get; }

    /// <summary>
    /// The same object as Simulation, seen through the interface that the rules receive.
    /// </summary>
    public IZoneLocator Zone => Simulation;

    /// <summary>
    /// Sets the key groupings that the tests lean on. AppleJuice and Coupon are left out of the
    /// buildings group, and the unlock tests expect them not to be handled as buildings.
    /// </summary>
    public static void LoadCatalogue() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.Decoration,
                    Keys = [Key.Apartment, Key.Barn, Key.Silo, Key.SweetShop],
                },
            ],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    // Holds the same four keys as the archetype entry above; a building added for
                    // a new test has to be listed in both to match them.
                    ZoneType = Group.Buildings,
                    Keys = [Key.Apartment, Key.Barn, Key.Silo, Key.SweetShop],
                },
                new GroupMappingEntry
                {
                    ZoneType = Group.SkillTree,
                    Keys = [Key.BakeryNPC, Key.SawmillNPC],
                },
                new GroupMappingEntry
                {
                    ZoneType = Group.BattleAbility,
                    Keys = [Key.Whistle, Key.Gift],
                },
                new GroupMappingEntry { ZoneType = Group.Actions, Keys = [Key.Chopping] },
                new GroupMappingEntry
                {
                    ZoneType = Group.UnlockFeature,
                    Keys = [Key.PremiumFeature, Key.FriendshipFeature],
                },
            ],
        }.Initialize();

    /// <summary>Runs rules inside an action, whose time is the zone's only "now".</summary>
    public void Run(Action<IZoneLocator> rules) =>
        Simulation.Run(
            rules,
            new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc),
            MainFeature.Collections
        );

    /// <summary>
    /// Copies the matching events into a new list in publishing order, so later events do not
    /// appear in a result already taken.
    /// </summary>
    public List<T> EventsOf<T>() => [.. Events.OfType<T>()];

    /// <summary>Places an entity of a type; the type list keeps the order of placement.</summary>
    public EntityId Place(uint id, Key type, bool underConstruction = false)
    {
        // Placing an id again overwrites its type without an error, but does not take it out of
        // UnderConstruction.
        var entity = new EntityId(id);
        Types[entity] = type;
        if (underConstruction)
        {
            UnderConstruction.Add(entity);
        }
        return entity;
    }

    /// <summary>
    /// Passing the same Calls list to each fake is what makes the order of calls comparable across
    /// modules.
    /// </summary>
    private T Fake<T>()
        where T : class => FakeModule.Create<T>(Calls);

    /// <summary>
    /// Fills the module slots for the simulation. Real modules receive the simulation itself and
    /// the state views they write to, so their changes show up in Player; the fakes get their
    /// answers attached before being assigned.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        // Random draws start from the player's own state, seeded by TestZone.Seeded() unless the
        // state callback replaced it.
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        var player = simulation.ZoneCharacterDataResolver;
        modules.LevelXpLogic = new ZoneCharacterLevelXpLogic(simulation, player);
        modules.UnlockLogic = new ZoneUnlockLogic(simulation, views.UnlockedFeatures);
        modules.SkillTreeLogic = new ZoneSkillTreeLogic(simulation, views.Skills, player);
        modules.NewUnlocksLogic = new ZoneNewUnlocksLogic(
            simulation,
            player,
            views.NewBuildingGroups,
            views.NewBuildings,
            views.SeenReadyQuests,
            views.UnseenNewQuests,
            views.UnseenCompletedQuestGoals
        );
        modules.LevelLogic = new ZoneLevelLogic(simulation, views.Levels);
        modules.BattleAbilityLogic = new ZoneBattleAbilityLogic(simulation);
        modules.BattleEncounterLogic = new ZoneBattleEncounterLogic(
            simulation,
            views.BattleEncounters
        );
        modules.RestrictionLogic = new ZoneRestrictionLogic(simulation, views.Restrictions);
        // The one character data resolver serves as both arguments here, and also backs the level,
        // skill tree, new-unlocks and customization logic.
        modules.CharacterState = new CharacterStateProvider(player, player);
        modules.CharacterCustomizationLogic = new ZoneCharacterCustomizationLogic(
            simulation,
            player
        );
        modules.CollectionsLogic = new ZoneCollectionLogic(simulation);

        var quests = Fake<IZoneQuestLogic>();
        FakeModule
            .Of(quests)
            .Answer(
                nameof(IZoneQuestLogic.IsQuestCompleted),
                a => CompletedQuests.Contains((EntityId)a[0]!)
            )
            .Answer(
                nameof(IZoneQuestLogic.GetQuestState),
                a =>
                    CompletedQuests.Contains((EntityId)a[0]!)
                        ? QuestState.Completed
                        : QuestState.Active
            )
            .Answer(
                nameof(IZoneQuestLogic.NewLevelReached),
                _ =>
                {
                    // Lets a test run its own code in the middle of a level-up, at the moment the
                    // quest module is told; with no hook set, nothing happens.
                    OnNewLevel?.Invoke();
                    return null;
                }
            );
        modules.Quests = quests;

        // Get throws for an entity that was not placed, while TryGetFirst falls back to the
        // default EntityId when no entity has the type, and GetAllExisting returns an empty set.
        var types = Fake<IZoneTypeLogic>();
        FakeModule
            .Of(types)
            .Answer(nameof(IZoneTypeLogic.Get), a => Types[(EntityId)a[0]!])
            .Answer(
                nameof(IZoneTypeLogic.GetAllExisting),
                a => Types.Where(t => t.Value == (Key)a[0]!).Select(t => t.Key).ToHashSet()
            )
            .Answer(
                nameof(IZoneTypeLogic.TryGetFirst),
                a => Types.FirstOrDefault(t => t.Value == (Key)a[0]!).Key
            )
            .Answer(
                nameof(IZoneTypeLogic.GetIndexInOrder),
                a =>
                {
                    var entity = (EntityId)a[0]!;
                    // Gives the zero-based position among entities of the same type. With Barn 1,
                    // Silo 2 and Barn 3 placed in that order, Barn 3 has index 1. It relies on the
                    // dictionary enumerating in insertion order, which holds while nothing is
                    // removed.
                    return Types
                        .Where(t => t.Value == Types[entity])
                        .ToList()
                        .FindIndex(t => t.Key == entity);
                }
            );
        modules.ZoneTypeLogic = types;

        var construction = Fake<IZoneConstructionLogic>();
        FakeModule
            .Of(construction)
            .Answer(
                nameof(IZoneConstructionLogic.IsUnderConstruction),
                a => UnderConstruction.Contains((EntityId)a[0]!)
            );
        modules.ConstructionLogic = construction;

        var buildings = Fake<IZoneBuildingLogic>();
        FakeModule
            .Of(buildings)
            .Answer(
                nameof(IZoneBuildingLogic.GetBuildingMenuCategory),
                a => MenuCategories.GetValueOrDefault((Key)a[0]!)
            );
        modules.BuildingLogic = buildings;

        // An entity has location data once it is placed. CurrentStage is a property, so its answer
        // is registered under the getter's method name.
        var location = Fake<IZoneLocationLogic>();
        FakeModule
            .Of(location)
            .Answer(nameof(IZoneLocationLogic.HasData), a => Types.ContainsKey((EntityId)a[0]!))
            .Answer("get_CurrentStage", _ => Stage);
        modules.LocationLogic = location;

        var history = Fake<IZonePurchaseHistoryLogic>();
        FakeModule
            .Of(history)
            .Answer(
                nameof(IZonePurchaseHistoryLogic.GetPurchaseCount),
                a => Purchases.GetValueOrDefault((Key)a[0]!)
            );
        modules.PurchaseHistoryLogic = history;

        // Gifts are counted apart from purchases, so a test can fill an allowance from either
        // source; a missing key is 0.
        var inventory = Fake<IZoneZoneBuildingInventoryLogic>();
        FakeModule
            .Of(inventory)
            .Answer(
                nameof(IZoneZoneBuildingInventoryLogic.GetGiftedObjectsInZone),
                a => Gifted.GetValueOrDefault((Key)a[0]!)
            );
        modules.BuildingInventoryLogic = inventory;

        var items = Fake<IZoneItemLogic>();
        FakeModule
            .Of(items)
            .Answer(nameof(IZoneItemLogic.GetAmount), a => Held.GetValueOrDefault((Key)a[0]!))
            .Answer(
                nameof(IZoneItemLogic.Deduct),
                a =>
                {
                    // The key must already be in Held or the lookup throws, and nothing stops the
                    // amount from going below zero. No answer here raises Held, so an Add is seen
                    // in Calls but not in GetAmount.
                    Held[(Key)a[0]!] -= (int)a[1]!;
                    return null;
                }
            );
        modules.ItemLogic = items;
        // These fakes get no answers of their own here; tests use them for the calls they record.
        modules.OrderBoardLogic = Fake<IZoneOrderBoardLogic>();
        modules.BoatLogic = Fake<IZoneBoatLogic>();
        modules.CollectLogic = Fake<IZoneCollectLogic>();
        modules.HardCurrencyLogic = Fake<IZoneHardCurrencyLogic>();
        // Real logic among the fakes, so ZoneIntData amounts pass through the actual code before
        // reaching the fake modules.
        modules.IntDataLogic = new ZoneIntDataLogic(simulation);
        modules.RandomLootLogic = Fake<IZoneRandomLootLogic>();
    }
}
