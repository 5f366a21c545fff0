/*
 * Builds the zone that the economy tests share, with fixed prices, one player and a hub that
 * records published events. The constructor prepares the design and the player, then hands Compose
 * to TestZone, which wires the economy modules to the simulator and fills the other roles with
 * fakes. Tests change Player, PlayerLevel or UnlockedFeatures, run rules with Run or Execute, and
 * read Events and Calls. The fakes look these values up when called, so changes made after
 * construction take effect.
 */
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

/// <summary>
/// A zone with the real economy modules over a small design; the modules of other features are recording fakes.
/// </summary>
/// <remarks>Load the catalogue with <see cref="LoadCatalogue"/> first; the tests using it run one at a time.</remarks>
internal sealed class EconomyZone
{
    /// <summary>
    /// These names tie the tests to the design and catalogue below; changing a key here also
    /// changes which storage, price or group entry it meets.
    /// </summary>
    public const Key Juice = Key.AppleJuice;
    public const Key Whistle = Key.Whistle;
    public const Key Coupon = Key.Coupon;
    public const Key Feed = Key.AnimalEnergyItem1;
    public const Key Booster = Key.AnimalProductionBoost;
    public const Key Consumable = Key.Sun;
    public const Key Animal = Key.Wolves;
    public const Key House = Key.Apartment;

    public EconomyZone(Action<ZonePlayerConfig>? design = null)
    {
        var config = new ZonePlayerConfig
        {
            StorageItemConfigs =
            [
                new ZoneStorageItemConfig { ZoneType = Juice, StorageBuilding = Key.Barn },
                new ZoneStorageItemConfig { ZoneType = Whistle, StorageBuilding = Key.Barn },
                new ZoneStorageItemConfig { ZoneType = Coupon, StorageBuilding = Key.Silo },
            ],
            HardCurrencyConversion =
            [
                new ZoneHardCurrencyConversionConfig
                {
                    // A started batch is charged in full: 5, 7 or 10 missing juices each cost 3
                    // hard currency. The expected amounts in the deduction tests depend on this
                    // rate and batch size.
                    ZoneType = Juice,
                    ResourceConversionRate = 3,
                    ResourceQuestsConversionRate = -1,
                    BatchSize = 10,
                },
                new ZoneHardCurrencyConversionConfig
                {
                    ZoneType = Whistle,
                    ResourceConversionRate = -1,
                    ResourceQuestsConversionRate = -1,
                    BatchSize = 1,
                },
            ],
            SkipTimeConfigs =
            [
                new ZoneSkipTimeConfig
                {
                    // The steps are listed by rising time, and production and construction have
                    // separate costs, so a lookup in the wrong column gives a different number.
                    TimeInSec = 0,
                    ProductionSkipCost = 1,
                    ConstructionSkipCost = 2,
                },
                new ZoneSkipTimeConfig
                {
                    TimeInSec = 300,
                    ProductionSkipCost = 2,
                    ConstructionSkipCost = 4,
                },
                new ZoneSkipTimeConfig
                {
                    TimeInSec = 3600,
                    ProductionSkipCost = 5,
                    ConstructionSkipCost = 9,
                },
            ],
            EnergyConsumablesConfig =
            [
                new ZoneEnergyConsumablesConfig { ConsumableType = Consumable, EnergyAmount = 5 },
            ],
            SpecialShopOffers =
            [
                new ZoneSpecialOfferShopConfig
                {
                    // The two lists are read by the same index, which is also the package index: 0
                    // is 1000 coins for 10, 1 is 5500 for 50. They must keep equal length; the
                    // shop tests expect index 2 to be refused.
                    ZoneType = Key.SoftCurrency,
                    StackSize = [1000, 5500],
                    HcCost = [10, 50],
                },
            ],
        };
        // The callback runs after the defaults are set and before the simulator is created, so a
        // test can replace or extend any part of the design.
        design?.Invoke(config);
        // The player has to exist before the simulator is created, because the container takes it
        // and Compose reads its random state. Currencies are not set here, so they start at 0.
        Player = new ZonePlayerState
        {
            Id = "player-7",
            IdSequence = 1,
            CreationTime = Start,
            RngState = TestZone.Seeded(),
        };
        Container = new ZoneStateContainer([], Player);
        // Hub, Calls and UnlockedFeatures have initializers, which C# runs before the constructor
        // body, so they are ready for use here.
        Simulation = TestZone.Simulate(Container, Hub, config, [], Compose);
    }

    /// <summary>
    /// Serves both as the player's creation time and as second 0 for Run and Execute, so expected
    /// events can name an exact time.
    /// </summary>
    public static DateTime Start { get; } = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);

    public ZonePlayerState Player { get; }

    public ZoneStateContainer Container { get; }

    public RecordingHub Hub { get; } = new();

    /// <summary>Every call made on the fakes of other features, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The features the fake unlock module answers as unlocked.</summary>
    public HashSet<Key> UnlockedFeatures { get; } = [];

    /// <summary>
    /// Read by the fake level module on each call, so a test may raise the level in the middle of a
    /// run.
    /// </summary>
    public int PlayerLevel { get; set; } = 1;

    public Simulator Simulation { get; }

    public IZoneLocator Zone => Simulation;

    /// <summary>
    /// This is the hub's own list, not a copy: it grows as events are published, and clearing it
    /// clears the hub's record.
    /// </summary>
    public List<IMessage> Events => Hub.Published;

    /// <summary>
    /// Fills the catalogue with the archetypes and groups that the keys above belong to. It is
    /// static and independent of a zone instance, so test classes call it in their constructor,
    /// before creating a zone.
    /// </summary>
    public static void LoadCatalogue() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [Animal] },
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Decoration, Keys = [House] },
            ],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    // WithPremium unlocks the first of these keys; being in the group only marks
                    // it as a feature and does not unlock it.
                    ZoneType = ZoneTypeNames.Group.UnlockFeature,
                    Keys = [Key.PremiumFeature, Key.ResourceSkipFeature],
                },
                new GroupMappingEntry { ZoneType = ZoneTypeNames.Group.Booster, Keys = [Booster] },
                new GroupMappingEntry { ZoneType = ZoneTypeNames.Group.AnimalFeed, Keys = [Feed] },
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Time,
                    Keys = [Key.ProductionTime, Key.QuestTime, Key.ConstructionTime],
                },
            ],
        }.Initialize();

    /// <summary>
    /// Returns the same zone so that it can be chained to the constructor. It works after
    /// composition because the fake unlock module consults the set at call time.
    /// </summary>
    public EconomyZone WithPremium()
    {
        UnlockedFeatures.Add(Key.PremiumFeature);
        return this;
    }

    /// <summary>Runs rules inside an action at the given second after <see cref="Start"/>.</summary>
    public void Run(Action<IZoneLocator> rules, int second = 0) =>
        Simulation.Run(rules, Start.AddSeconds(second), MainFeature.Market);

    /// <summary>
    /// Overwrites the action's ExecutionTime, so a time set by the caller is lost; pass the second
    /// instead. Unlike Run, this sends a real action through the simulator.
    /// </summary>
    public void Execute<T>(T action, int second = 0)
        where T : IZoneAction
    {
        action.ExecutionTime = Start.AddSeconds(second);
        Simulation.ExecuteZoneAction(action);
    }

    /// <summary>
    /// Creates a fake with an answer for one method; a property getter goes by its compiled name,
    /// such as get_Level. Modules that need more answers are set up by hand in Compose.
    /// </summary>
    public T Fake<T>(string method, Func<object?[], object?> answer)
        where T : class
    {
        var fake = FakeModule.Create<T>(Calls);
        FakeModule.Of(fake).Answer(method, answer);
        return fake;
    }

    /// <summary>
    /// Works on the simulator passed in, because the Simulation property is assigned only once
    /// TestZone.Simulate has returned.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        var player = simulation.ZoneCharacterDataResolver;
        // Draws from the player's seeded random state, so runs are repeatable.
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        modules.IntDataLogic = new ZoneIntDataLogic(simulation);
        modules.IntDataListLogic = new ZoneIntDataListLogic(simulation);
        modules.HardCurrencyLogic = new ZoneHardCurrencyLogic(simulation, player);
        modules.SoftCurrencyLogic = new ZoneSoftCurrencyLogic(simulation, player);
        modules.ItemLogic = new ZoneItemLogic(simulation);
        modules.MarketLogic = new ZoneMarketLogic(simulation, player);
        modules.StorageLogic = new ZoneStorageLogic(simulation, views.StorageContent);
        modules.PurchaseHistoryLogic = new ZonePurchaseHistoryLogic(views.PurchaseHistory);
        modules.PricingLogic = new ZonePricingLogic(simulation);
        modules.CoinShopLogic = new ZoneCoinShopLogic(simulation);

        var unlocks = FakeModule.Create<IZoneUnlockLogic>(Calls);
        // The arguments arrive as objects, so the first is unboxed to Key; it must be exactly that
        // type or the cast throws.
        FakeModule
            .Of(unlocks)
            .Answer(
                nameof(IZoneUnlockLogic.IsFeatureUnlocked),
                a => UnlockedFeatures.Contains((Key)a[0]!)
            );
        modules.UnlockLogic = unlocks;
        modules.LevelXpLogic = Fake<IZoneCharacterLevelXpLogic>("get_Level", _ => PlayerLevel);
        // Two getters need answers, so they are chained here. Both read Player when called and
        // follow later changes to it.
        var character = FakeModule.Create<ICharacterStateDataProvider>(Calls);
        FakeModule
            .Of(character)
            .Answer("get_CreationTime", _ => Player.CreationTime)
            .Answer("get_CharacterId", _ => Player.Id);
        modules.CharacterState = character;
        // The remaining modules get no answers of their own here. They share the Calls list, so a
        // test can check which features the economy notified, and in what order across modules.
        modules.Quests = FakeModule.Create<IZoneQuestLogic>(Calls);
        modules.CollectionsLogic = FakeModule.Create<IZoneCollectionLogic>(Calls);
        modules.EnergyLogic = FakeModule.Create<IZoneEnergyLogic>(Calls);
        modules.BoostLogic = FakeModule.Create<IZoneBoostLogic>(Calls);
        modules.SkillTreeLogic = FakeModule.Create<IZoneSkillTreeLogic>(Calls);
        modules.AnimalFeedLogic = FakeModule.Create<IZoneAnimalFeedLogic>(Calls);
        modules.AnimalLogic = FakeModule.Create<IZoneAnimalLogic>(Calls);
        modules.BuildingInventoryLogic = FakeModule.Create<IZoneZoneBuildingInventoryLogic>(Calls);
        modules.RestrictionLogic = FakeModule.Create<IZoneRestrictionLogic>(Calls);
        modules.NewUnlocksLogic = FakeModule.Create<IZoneNewUnlocksLogic>(Calls);
        modules.LocationLogic = FakeModule.Create<IZoneLocationLogic>(Calls);
        modules.ProcessLogic = FakeModule.Create<IZoneProcessLogic>(Calls);
        modules.ProductionLogic = FakeModule.Create<IZoneProductionLogic>(Calls);
    }
}
