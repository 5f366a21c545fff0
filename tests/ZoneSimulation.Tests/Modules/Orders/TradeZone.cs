/*
 * Builds the zone that the order, boat and trader tests run in, with a small economy whose numbers
 * those tests rely on. The constructor makes a default config, lets the test alter it, creates the
 * player and stage state, and hands Compose to the simulation, which wires real modules and fakes
 * together. Tests steer the fakes through settable properties such as PlayerLevel and
 * UnlockedNpcs, which are read at the moment of each call. Changes go through Run, Give or
 * Execute, so they happen inside an action at a known time. Results are read from Player, Stage,
 * Events, Calls and Snapshot.
 */
using Brindor.Foundation.Messaging;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Orders;

/// <summary>
/// A zone with the real order board, boat and trader modules over the real economy, process and entity modules; the
/// quests, friendship, unlocks, levels and boosts of other features are recording fakes.
/// </summary>
/// <remarks>Load the catalogue with <see cref="LoadCatalogue"/> first; the tests using it run one at a time.</remarks>
internal sealed class TradeZone
{
    /// <summary>
    /// Kept in the barn and the only good with a hard currency price, so a shortfall paid with hard
    /// currency has to be one of juice.
    /// </summary>
    public const Key Juice = Key.AppleJuice;
    /// <summary>
    /// Kept in the silo and has no conversion entry.
    /// </summary>
    public const Key Relic = Key.AncientRuneRelic;
    public const Key Baker = Key.BakeryNPC;
    public const Key Sawyer = Key.SawmillNPC;
    public const Key TraderType = Key.Gift;
    /// <summary>
    /// Tests rely on the number itself: an order deleted at second 100 can be delivered from second
    /// 700.
    /// </summary>
    public const int CooldownSeconds = 600;

    public static readonly EntityId Home = EntityIdConstants.HomeStage;
    public static readonly EntityId BoatEntity = new(7001);
    public static readonly EntityId TraderEntity = new(7002);

    /// <summary>
    /// The order matters: the design callback must run before the simulation receives the config,
    /// and Player must exist before Compose reads its generator state. Property initialisers run
    /// before this body, so Hub and Calls are ready by then.
    /// </summary>
    public TradeZone(Action<ZonePlayerConfig>? design = null)
    {
        // Levels 0 to 3 grant 0, 2, 3 and 3 slots, and the first extra slot costs 10 hard
        // currency. Changing such a default changes expected values in the tests, so prefer the
        // design callback for a single test's needs.
        var config = new ZonePlayerConfig
        {
            StorageItemConfigs =
            [
                new ZoneStorageItemConfig { ZoneType = Juice, StorageBuilding = Key.Barn },
                new ZoneStorageItemConfig { ZoneType = Relic, StorageBuilding = Key.Silo },
                new ZoneStorageItemConfig { ZoneType = Key.Whistle, StorageBuilding = Key.Silo },
                new ZoneStorageItemConfig { ZoneType = Key.Coupon, StorageBuilding = Key.Silo },
            ],
            HardCurrencyConversion =
            [
                new ZoneHardCurrencyConversionConfig
                {
                    // One missing juice costs 3, which is how a delivery short by one takes 100
                    // hard currency down to 97.
                    ZoneType = Juice,
                    ResourceConversionRate = 3,
                    ResourceQuestsConversionRate = -1,
                    BatchSize = 1,
                },
            ],
            SkipTimeConfigs =
            [
                new ZoneSkipTimeConfig { TimeInSec = 0, ProductionSkipCost = 1 },
                new ZoneSkipTimeConfig { TimeInSec = 60, ProductionSkipCost = 3 },
                new ZoneSkipTimeConfig { TimeInSec = 600, ProductionSkipCost = 7 },
                new ZoneSkipTimeConfig { TimeInSec = 3600, ProductionSkipCost = 20 },
            ],
            RecipeConfigs =
            [
                new ZoneRecipeConfig
                {
                    // Key.None is listed on purpose as a location that names no building; reads of
                    // the producing buildings must leave it out.
                    ProducedGood = Juice,
                    ProductionLocations = [Key.SweetShop, Key.None],
                },
                new ZoneRecipeConfig
                {
                    ProducedGood = Relic,
                    ProductionLocations = [Key.SweetShop, Key.FeedMill],
                },
            ],
            ZonePlayerLevelConfig =
            [
                new ZonePlayerLevelConfig { PlayerLevel = 0, OrderSlots = 0 },
                new ZonePlayerLevelConfig { PlayerLevel = 1, OrderSlots = 2 },
                new ZonePlayerLevelConfig { PlayerLevel = 2, OrderSlots = 3 },
                new ZonePlayerLevelConfig { PlayerLevel = 3, OrderSlots = 3 },
            ],
            ZoneOrderBoardConfig = new ZoneOrderBoardConfig
            {
                CooldownSeconds = CooldownSeconds,
                TutorialOrders = [],
                OrdersByLevel =
                [
                    new ZoneOrderBoardLevelConfig
                    {
                        // Position counts as much as content, because generated orders rotate by
                        // index. Level 1 has three orders for two slots, so one is free to follow
                        // a delivery. The level 2 list is the last one and also serves higher
                        // levels.
                        Orders =
                        [
                            Order(11, [Item(Juice, 2)], [Item(Key.SoftCurrency, 50)], Baker),
                            Order(12, [Item(Juice, 1)], [Item(Key.SoftCurrency, 10)]),
                            Order(13, [Item(Relic, 1)], [Item(Key.Whistle, 2)]),
                        ],
                    },
                    new ZoneOrderBoardLevelConfig
                    {
                        Orders =
                        [
                            Order(21, [Item(Juice, 3)], [Item(Key.SoftCurrency, 70)]),
                            Order(22, [Item(Relic, 2)], [Item(Key.SoftCurrency, 90)]),
                            Order(23, [Item(Juice, 4)], [Item(Key.CharacterXp, 9)]),
                            Order(24, [Item(Relic, 3)], [Item(Key.SoftCurrency, 30)]),
                        ],
                    },
                ],
            },
            ZoneScriptedOrdersConfig = new ZoneScriptedOrdersConfig
            {
                OrderDependencies = new OrderDependencyDataCollection(),
                SlotPurchasePrice = [10, 20],
                OrderConfigs = [],
            },
            ZoneFriendshipConfig = new ZoneFriendshipConfig { MaxOrder = 2, DailyOrderLimit = 1 },
            ZoneBoatConfig = new ZoneBoatConfig
            {
                BoardingTimeSeconds = 600,
                TravelTimeSeconds = 3600,
                CrateCount = 3,
                FertilizerCost = 4,
                ScriptedOrdersByLevel = [],
            },
            TraderConfig = [],
        };
        // Runs on the finished defaults, so a test can replace single entries or whole sections
        // and leave the rest alone.
        design?.Invoke(config);
        Player = new ZonePlayerState
        {
            Id = "player-7",
            IdSequence = 1000,
            CreationTime = Start,
            RngState = TestZone.Seeded(),
        };
        // Only the entity is set; the remaining boat data keeps the defaults of a new player
        // state.
        Player.BoatData = Player.BoatData with { Entity = BoatEntity };
        Stage = new ZoneStageState { EntityId = Home };
        // Puts the trader on the home stage under a known entity, so tests can address it by
        // TraderEntity.
        Stage.ZoneTypeData.Add(
            new ZoneTypeState { EntityId = TraderEntity, ZoneType = TraderType }
        );
        Container = new ZoneStateContainer([Stage], Player);
        // The container holds the same Player and Stage objects that the properties expose, so
        // tests see state changes directly.
        Simulation = TestZone.Simulate(Container, Hub, config, [], Compose);
    }

    /// <summary>
    /// Zero point of the clock: the seconds passed to Run and Execute are added to it, and it is
    /// also the player's creation time.
    /// </summary>
    public static DateTime Start { get; } = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    public ZonePlayerState Player { get; }

    public ZoneStageState Stage { get; }

    public ZoneStateContainer Container { get; }

    public RecordingHub Hub { get; } = new();

    /// <summary>Every call made on the fakes of other features, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Friendship and resource skipping are locked unless a test adds them. Add features before
    /// AtLevelOne if they should affect the first orders.
    /// </summary>
    public HashSet<Key> UnlockedFeatures { get; } = [Key.PremiumFeature];

    /// <summary>
    /// Empty by default, so no character can be drawn for a friendship order until a test adds one.
    /// </summary>
    public List<Key> UnlockedNpcs { get; } = [];

    /// <summary>
    /// Counted up by the fake friendship module and included in Snapshot. Setting it to 0 stands
    /// for a new day.
    /// </summary>
    public int FriendshipOrdersToday { get; set; }

    /// <summary>
    /// Setting this only changes what the fake level module answers. It adds no slots and refills
    /// none; that takes a call on the board.
    /// </summary>
    public int PlayerLevel { get; set; } = 1;

    /// <summary>The order-reward boost the fake boost module applies: character, item and percent.</summary>
    public (Key Npc, Key Item, int Percent)? OrderBoost { get; set; }

    /// <summary>
    /// Points passed to the fake friendship module, in call order. Snapshot leaves them out, so a
    /// test of a refusal must check this list itself.
    /// </summary>
    public List<(Key Npc, int Points)> FriendshipGained { get; } = [];

    public Simulator Simulation { get; }

    public IZoneLocator Zone => Simulation;

    /// <summary>
    /// Null until Compose has run, which happens while the constructor creates the simulation.
    /// </summary>
    public ZoneStateViews Views { get; private set; } = null!;

    /// <summary>
    /// The hub's own list, so clearing it drops the earlier events for every reader and also
    /// changes the event count in Snapshot.
    /// </summary>
    public List<IMessage> Events => Hub.Published;

    /// <summary>The entities of the orders on the board.</summary>
    public IEnumerable<EntityId> OrdersOnBoard =>
        Stage.ZoneTypeData.Where(t => t.ZoneType == Key.OrderboardSlot).Select(t => t.EntityId);

    /// <summary>
    /// The groups tell the catalogue which keys count as features, times, user resources and
    /// storages. It is static and needs no zone, so test classes call it from their constructors
    /// before creating one.
    /// </summary>
    public static void LoadCatalogue() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries = [],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.UnlockFeature,
                    Keys = [Key.PremiumFeature, Key.ResourceSkipFeature, Key.FriendshipFeature],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Time,
                    Keys = [Key.ProductionTime, Key.QuestTime, Key.ConstructionTime],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.UserResources,
                    Keys = [Key.SoftCurrency, Key.HardCurrency, Key.CharacterXp, Key.Energy],
                },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Storage,
                    Keys = [Key.Barn, Key.Silo],
                },
            ],
        }.Initialize();

    public static ZoneIntData Item(Key type, int amount) => new(type, amount);

    /// <summary>
    /// By default an order is generated, has no character, can be deleted and unlocks at level 1.
    /// Use a with expression to change a property that has no parameter here, such as CanBeDeleted.
    /// </summary>
    public static ZoneOrderConfigData Order(
        uint id,
        List<ZoneIntData> stacks,
        List<ZoneIntData> reward,
        Key npc = Key.None,
        ZoneOrderType type = ZoneOrderType.AutoGenerated,
        int unlockLevel = 1
    ) => new(new EntityId(id), stacks, reward, type, npc, true, (int)id, unlockLevel);

    /// <summary>Runs rules inside an action at the given second after <see cref="Start"/>.</summary>
    public void Run(Action<IZoneLocator> rules, double second = 0) =>
        Simulation.Run(rules, Start.AddSeconds(second), MainFeature.Order);

    public void Execute<T>(T action, double second = 0)
        where T : IZoneAction
    {
        // Overwrites any time already set on the action, so the second argument alone decides when
        // it runs.
        action.ExecutionTime = Start.AddSeconds(second);
        Simulation.ExecuteZoneAction(action);
    }

    /// <summary>Gives the player goods, through the real item routing.</summary>
    public void Give(params ZoneIntData[] items) =>
        Run(zone =>
        {
            // All items go in within one action, at second 0 whatever time earlier actions ran at.
            foreach (var item in items)
            {
                zone.ItemLogic.Add(item);
            }
        });

    /// <summary>
    /// Reads the amount as of Start, not as of the last action's time.
    /// </summary>
    public int Held(Key type) => Simulation.ItemLogic.GetAmount(type, Start);

    /// <summary>Everything a refused action could have touched: the saved state, generator and hub included.</summary>
    public string Snapshot() =>
        BrindorJsonConvert.SerializeObject(Player)
        + BrindorJsonConvert.SerializeObject(Stage)
        + Events.Count
        + FriendshipOrdersToday;

    /// <summary>Level 1 reached: its slots added and filled.</summary>
    public TradeZone AtLevelOne()
    {
        // Slots must be added before the board is updated, since the update fills the slots that
        // exist. Both steps use level 1 whatever PlayerLevel says.
        Run(zone =>
        {
            zone.OrderBoardLogic.UnlockOrderSlotsForLevel(1);
            zone.OrderBoardLogic.UpdateOrderboard(1);
        });
        // Returned so that a test can chain the call to the constructor.
        return this;
    }

    /// <summary>
    /// Real modules are composed first and the fakes assigned afterwards, so a fake takes the place
    /// of anything composed under the same property. All fakes write to the one Calls list, which
    /// keeps the order of calls across features.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        Views = views;
        // Starts from the player's saved generator state, and is set before the composition runs.
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        ZoneModuleComposition.Compose(simulation, views, modules);
        modules.ProcessLogic = new ZoneProcessLogic(simulation, views.Processes);

        var unlocks = FakeModule.Create<IZoneUnlockLogic>(Calls);
        // The lambda looks in UnlockedFeatures on each call, so features added after construction
        // count. Types are always unlocked, which keeps item unlocks from affecting any test here.
        FakeModule
            .Of(unlocks)
            .Answer(
                nameof(IZoneUnlockLogic.IsFeatureUnlocked),
                a => UnlockedFeatures.Contains((Key)a[0]!)
            )
            .Answer(nameof(IZoneUnlockLogic.IsTypeUnlocked), _ => true);
        modules.UnlockLogic = unlocks;

        var friendship = FakeModule.Create<IZoneFriendshipLogic>(Calls);
        // The characters are handed out as a new list, so the caller cannot change UnlockedNpcs.
        // The counter is the test's own property, read and raised in place.
        FakeModule
            .Of(friendship)
            .Answer(nameof(IZoneFriendshipLogic.GetUnlockedNpcs), _ => UnlockedNpcs.ToList())
            .Answer(nameof(IZoneFriendshipLogic.GetDailyLimitCounter), _ => FriendshipOrdersToday)
            .Answer(
                nameof(IZoneFriendshipLogic.IncreaseDailyLimitCounter),
                _ => FriendshipOrdersToday++
            )
            .Answer(
                nameof(IZoneFriendshipLogic.GainFriendshipPoint),
                a =>
                {
                    // Stores character and points as a pair, so tests can compare values without
                    // parsing the text in Calls.
                    FriendshipGained.Add(((Key)a[0]!, (int)a[1]!));
                    return null;
                }
            );
        modules.FriendshipLogic = friendship;

        var boosts = FakeModule.Create<IZoneBoostLogic>(Calls);
        // Only the order reward follows the test's OrderBoost; the process speed modifier is a
        // fixed 100.
        FakeModule
            .Of(boosts)
            .Answer(nameof(IIZoneBoostInfo.GetProcessSpeedModifier), _ => 100)
            .Answer(nameof(IIZoneBoostInfo.GetBoostedOrderRewardAmount), BoostedOrderReward);
        modules.BoostLogic = boosts;

        var level = FakeModule.Create<IZoneCharacterLevelXpLogic>(Calls);
        // A property getter is a method named get_ plus the property name, and nameof cannot
        // produce that, so it is written as text. Renaming the property will not update it, and
        // the compiler will not notice.
        FakeModule.Of(level).Answer("get_Level", _ => PlayerLevel);
        modules.LevelXpLogic = level;

        var locations = FakeModule.Create<IZoneLocationLogic>(Calls);
        // Every location asked for is reported as lying on the home stage, the only stage in the
        // container.
        FakeModule
            .Of(locations)
            .Answer("get_CurrentStage", _ => Home)
            .Answer(
                nameof(IZoneLocationLogic.GetLocationData),
                a => new ZoneLocationState { EntityId = (EntityId)a[0]!, StageId = Home }
            );
        modules.LocationLogic = locations;

        var character = FakeModule.Create<ICharacterStateDataProvider>(Calls);
        // Backed by Player, so the id sequence has a single source and is part of the serialized
        // state that Snapshot compares.
        FakeModule
            .Of(character)
            .Answer("get_CreationTime", _ => Player.CreationTime)
            .Answer("get_IdSequence", _ => Player.IdSequence)
            .Answer(
                "set_IdSequence",
                a =>
                {
                    // Writes the sequence back to the player state, so the next read continues
                    // from the new value.
                    Player.IdSequence = (uint)a[0]!;
                    return null;
                }
            )
            .Answer("get_CharacterId", _ => Player.Id);
        modules.CharacterState = character;
        // The modules from here on have no answers set up. The quest fake matters most for its
        // entries in Calls, where tests look for ActionPerformed.
        modules.Quests = FakeModule.Create<IZoneQuestLogic>(Calls);
        modules.CollectionsLogic = FakeModule.Create<IZoneCollectionLogic>(Calls);
        modules.EnergyLogic = FakeModule.Create<IZoneEnergyLogic>(Calls);
        modules.SkillTreeLogic = FakeModule.Create<IZoneSkillTreeLogic>(Calls);
        modules.AnimalFeedLogic = FakeModule.Create<IZoneAnimalFeedLogic>(Calls);
        modules.AnimalLogic = FakeModule.Create<IZoneAnimalLogic>(Calls);
        modules.BuildingInventoryLogic = FakeModule.Create<IZoneZoneBuildingInventoryLogic>(Calls);
        modules.RestrictionLogic = FakeModule.Create<IZoneRestrictionLogic>(Calls);
        modules.NewUnlocksLogic = FakeModule.Create<IZoneNewUnlocksLogic>(Calls);
        modules.ProductionLogic = FakeModule.Create<IZoneProductionLogic>(Calls);
    }

    /// <summary>
    /// Stands in for the boost calculation: the amount grows only if a boost is set and both
    /// character and item match; otherwise it comes back unchanged.
    /// </summary>
    private object? BoostedOrderReward(object?[] args)
    {
        // The arguments arrive boxed in the order character, item, amount. Unboxing needs the
        // exact types, so a changed signature fails here with a cast exception.
        var (npc, item, amount) = ((Key)args[0]!, (Key)args[1]!, (int)args[2]!);
        // Multiplying before dividing keeps the fraction until the end: 7 * 150 / 100 = 10, while
        // 150 / 100 first would give 1 and lose the boost. Key.None is excluded, so orders without
        // a character are never boosted.
        return OrderBoost is { } boost && boost.Npc == npc && boost.Item == item && npc != Key.None
            ? amount * (100 + boost.Percent) / 100
            : amount;
    }
}
