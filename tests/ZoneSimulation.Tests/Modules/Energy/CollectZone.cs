/*
 * Builds an in-memory zone for the collect and dynamite tests. The constructor fills default
 * design rows and state, which a test may change until Start hands them to the simulator. The
 * simulator calls back into Compose, which wires the real modules and then the fakes. Start next
 * unveils the placed objects and empties the logs, so what a test reads later comes from its own
 * actions. The fakes share one call list and answer from the properties at the moment of the call,
 * so a test can switch an answer after Start.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.Trader;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Energy;

/// <summary>
/// A home stage and a meadow run by the real world modules and the real modules of energy, loot, collecting,
/// dynamite and buildings; items, quests, unlocks, prices and the other features are fakes that record their calls.
/// A test adds design rows, then calls <see cref="Start"/>.
/// </summary>
internal sealed class CollectZone
{
    /// <summary>
    /// The constants give existing keys a role, and the role comes from the archetype table in the
    /// constructor, not from the key's own name. Recorded calls and error messages print the key's
    /// name, so wood appears as "Scythe" and stone as "Whistle" in expected strings.
    /// </summary>
    public const Key Tree = Key.AppleJuice;
    public const Key Boulder = Key.Chopping;
    public const Key Chest = Key.Gift;
    public const Key Totem = Key.AncientRuneRelic;
    public const Key Dynamite = Key.DynamiteRegular;
    public const Key Bench = Key.Coupon;
    public const Key Bakery = Key.Apartment;
    public const Key Mill = Key.Worker;
    public const Key Cow = Key.Barn;
    public const Key Trader = Key.SawmillNPC;
    public const Key Shop = Key.SweetShop;
    public const Key Branch = Key.Silo;
    public const Key Factory = Key.TroopStorage;
    public const Key Wood = Key.Scythe;
    public const Key Stone = Key.Whistle;
    public const Key Buddy = Key.BakeryNPC;

    /// <summary>The energy a tree costs: its 5 primary wood at 1 energy each.</summary>
    public const int TreeCost = 5;

    public static readonly EntityId Home = EntityIdConstants.HomeStage;
    /// <summary>
    /// Its number shows up in expected call strings as "EntityId: 2".
    /// </summary>
    public static readonly EntityId Meadow = new(2);
    public static readonly UnveilGroupId Clearing = new(1);

    /// <summary>
    /// Sets defaults only and starts nothing, so a test can still replace rows, seeds and state
    /// before it calls Start.
    /// </summary>
    public CollectZone()
    {
        // Nothing keeps this instance, so Initialize is what makes the archetype table count. It
        // runs before a simulator exists, because the modules need to know which kind a key
        // belongs to.
        new ZoneEnumsMapping
        {
            // Adding a new role constant for a placeable type means listing it here too. The last
            // two archetypes are listed without keys, so none of the constants belongs to them.
            ArchetypeEntries =
            [
                Archetype(ZoneArchetype.Collectable, Tree, Boulder),
                Archetype(ZoneArchetype.TreasureChest, Chest),
                Archetype(ZoneArchetype.TotemPole, Totem),
                Archetype(ZoneArchetype.DynamiteType, Dynamite),
                Archetype(ZoneArchetype.Decoration, Bench),
                Archetype(ZoneArchetype.ProductionBuilding, Bakery, Shop, Branch),
                Archetype(ZoneArchetype.AutoProduction, Mill),
                Archetype(ZoneArchetype.Animals, Cow),
                Archetype(ZoneArchetype.Trader, Trader),
                Archetype(ZoneArchetype.ResourceFactoryType, Factory),
                Archetype(ZoneArchetype.ConversionBuilding),
                Archetype(ZoneArchetype.WorkersBuilding),
            ],
            GroupEntries = [],
        }.Initialize();
        // A fixed seed makes the random draws repeat from run to run. Compose reads this state
        // during Start, so a test that wants another seed must set it earlier.
        Player.RngState = TestZone.Seeded(3, 4);
        // Energy starts full at second 0, the same second the tests act in by default, so a
        // changed value points to the action and not to refilling.
        Player.EnergyData = new ZoneEnergyState
        {
            LastEnergyValue = 20,
            MaxEnergy = 20,
            EnergyFillDuration = 60,
            LastEnergyConsumptionTimestamp = At(0),
        };
        // Shop, Branch and Factory get no footprint here, so a test that places one of them has to
        // call Footprint first.
        foreach (
            var type in new[]
            {
                Tree,
                Boulder,
                Chest,
                Totem,
                Dynamite,
                Bench,
                Bakery,
                Mill,
                Cow,
                Trader,
            }
        )
        {
            Footprint(type, 1, 1);
        }
        // Gives the three keys of the production building archetype one slot each.
        foreach (var type in new[] { Bakery, Shop, Branch })
        {
            Config.ProductionBuildingConfigs.Add(
                new ZoneProductionBuildingConfig { BuildingType = type, InitialSlotAmount = 1 }
            );
        }
        // Both stages need a size row. The 10 by 10 cells match the clearing defined below.
        Config.StageMetaConfig.Add(Stage(Home));
        Config.StageMetaConfig.Add(Stage(Meadow));
        // With two factors per energy value, the flat matrix holds 8 × 2 = 16 numbers, ordered by
        // energy and then by factor. Energy 3, for example, fills indexes 4 and 5 with 3 and 30.
        Config.ZoneLootGlobalConfig = new ZoneLootGlobalConfig { ResourceFactorsAmount = 2 };
        // Energy e gives e units at factor 1 and 10 × e at factor 2, for 1 to 8 energy.
        Config.ResourceOutputMatrix =
        [
            .. Enumerable.Range(1, 8).SelectMany(e => new[] { e, 10 * e }),
        ];
        // Different costs for wood and stone make a mix-up visible in a computed energy sum.
        Config.EnergyCosts.Add(new ZoneEnergyCostConfig { Id = Wood, Cost = 1 });
        Config.EnergyCosts.Add(new ZoneEnergyCostConfig { Id = Stone, Cost = 2 });
        // Only the wood is primary, so the tree costs 5 × 1 = 5 energy, and the two stones come
        // along without raising the cost. TreeCost repeats this sum and must be changed together
        // with this row.
        Loot(Tree, (Wood, 5, true), (Stone, 2, false));
        // Tests replace this row by index 0, so it has to stay the first one. The budget of 10 is
        // twice the cost of a tree, which leaves energy over for a second object.
        Config.DynamiteConfig.Add(
            new ZoneDynamiteConfig
            {
                DynamiteType = Dynamite,
                Radius = 3,
                EnergyDamage = 10,
                HardCurrencyCosts = 7,
            }
        );
        // Index i becomes column i % 10 and row i / 10, so 37 gives cell (7, 3), and the 100 cells
        // cover the meadow completely.
        MeadowConfig.StageUnveilGroups.Add(
            new ZoneStageUnveilGroupConfig
            {
                Id = Clearing,
                StageId = Meadow,
                Cells = [.. Enumerable.Range(0, 100).Select(i => new Cell(i % 10, i / 10))],
                UnveilGroupNeighbors = [],
            }
        );
        // The clearing counts as open from the beginning, but its objects still have to be
        // unveiled one by one, which Start does.
        MeadowState.UnveiledGroups.Add(Clearing);
    }

    public ZonePlayerConfig Config { get; } = new();

    public ZoneStageConfig HomeConfig { get; } = new() { StageId = Home };

    public ZoneStageConfig MeadowConfig { get; } = new() { StageId = Meadow };

    /// <summary>
    /// The player stands in the meadow, where Place puts its objects.
    /// </summary>
    public ZonePlayerState Player { get; } = new() { IdSequence = 5, CurrentStage = Meadow };

    public ZoneStageState HomeState { get; } = new() { EntityId = Home };

    public ZoneStageState MeadowState { get; } = new() { EntityId = Meadow };

    public RecordingHub Hub { get; } = new();

    /// <summary>The calls on the fakes, in order, such as "Add(Scythe, 3)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until Start has run, so Run and Read fail with a null reference before that.
    /// </summary>
    public Simulator Simulation { get; private set; } = null!;

    /// <summary>
    /// When false, the item fake reports too few items, or throws if the caller asked it to. It is
    /// read on each check, so it also works after Start.
    /// </summary>
    public bool CanPay { get; set; } = true;

    /// <summary>
    /// The balance the fake reports. A recorded Deduct does not lower it, so a test sets the amount
    /// itself.
    /// </summary>
    public int HardCurrency { get; set; }

    /// <summary>
    /// Left at the enum's default value, it stands for having no buddy, as the chest test without a
    /// buddy relies on.
    /// </summary>
    public Key SelectedBuddy { get; set; }

    /// <summary>
    /// A percentage compared with a roll from 0 to 99. At the default 0 the roll can't succeed.
    /// </summary>
    public int BuddyChance { get; set; }

    public bool TraderDone { get; set; }

    public HashSet<Key> Locked { get; } = [];

    public HashSet<Key> Restricted { get; } = [];

    /// <summary>
    /// A key that is missing here counts as 0 purchases.
    /// </summary>
    public Dictionary<Key, int> Purchases { get; } = [];

    /// <summary>
    /// A key that is missing here is answered with null, not 0, so "no count" and "a count of zero"
    /// stay different answers.
    /// </summary>
    public Dictionary<Key, int> RestrictedCounts { get; } = [];

    /// <summary>
    /// GetPrice answers with this list whatever it is asked about, so changing an entry changes the
    /// price of everything at once.
    /// </summary>
    public List<ZoneIntData> Price { get; } = [new(Key.SoftCurrency, 10)];

    /// <summary>
    /// Test time counts in seconds from one fixed UTC instant, so results don't depend on the clock
    /// of the machine.
    /// </summary>
    public static DateTime At(int second) =>
        new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc).AddSeconds(second);

    public static ZoneStageMetaConfig Stage(EntityId id) =>
        new()
        {
            StageId = id,
            Width = 10,
            Height = 10,
            BuildingGridWidth = 10,
            BuildingGridHeight = 10,
            IsBuildableStage = true,
        };

    /// <summary>
    /// Width and height are the extents before rotation; a quarter turn set in Place swaps them.
    /// </summary>
    public void Footprint(Key type, int width, int height)
    {
        // Removing the old row first keeps one footprint per type, so a test can override the
        // constructor's 1 by 1 default without leaving two rows that disagree.
        Config.FootprintConfig.RemoveAll(f => f.ZoneType == type);
        Config.FootprintConfig.Add(
            new ZoneFootprintConfig
            {
                ZoneType = type,
                GridSizeX = width,
                GridSizeY = height,
                CanBeMoved = true,
                CanBeRemoved = true,
            }
        );
    }

    /// <summary>The meadow's total loot of a type, and its collectable row without an energy override.</summary>
    public void Loot(Key type, params (Key Item, int Amount, bool Primary)[] items)
    {
        // Replaces the type's earlier loot, so calling this again for the tree overrides the
        // default instead of adding to it.
        Config.StageLoots.RemoveAll(l => l.CollectableType == type);
        Config.StageLoots.Add(
            new ZoneStageLootConfig
            {
                StageId = Meadow,
                CollectableType = type,
                Items =
                [
                    .. items.Select(i => new ZoneLootConfig
                    {
                        Item = new ZoneIntData(i.Item, i.Amount),
                        IsPrimaryLoot = i.Primary,
                    }),
                ],
            }
        );
        // The collectable row is added only when missing, so a row that a test put in first, such
        // as one with its own energy cost, survives this call.
        if (!Config.CollectableLootConfig.Exists(c => c.CollectableType == type))
        {
            Config.CollectableLootConfig.Add(
                new ZoneCollectableLootConfig
                {
                    CollectableType = type,
                    Loot = [],
                    LootTableId = "",
                }
            );
        }
    }

    /// <summary>A pre-placed object of the meadow's clearing; <see cref="Start"/> brings it into the world.</summary>
    public EntityId Place(uint id, Key type, int x = 0, int y = 0, int rotation = 0)
    {
        var entity = new EntityId(id);
        // An object needs two rows under the same id, one for its type and one for its position.
        // Without an explicit cell it lands on (0, 0), so a second object needs other coordinates
        // to stand apart.
        MeadowConfig.ZoneTypeConfigs.Add(new ZoneTypeConfig { EntityId = entity, ZoneType = type });
        MeadowConfig.StageObjects.Add(
            new ZoneWorldObjectConfig
            {
                EntityId = entity,
                StageId = Meadow,
                UnveilAreaId = Clearing,
                X = x,
                Y = y,
                FootprintRotation = rotation,
            }
        );
        return entity;
    }

    /// <summary>An id the design reserves for an entity of the type that the player places.</summary>
    public EntityId Reserve(uint id, Key type)
    {
        var entity = new EntityId(id);
        // Only the type row is written, with no stage object, so Start does not unveil this id and
        // it stays free for the player's placement.
        HomeConfig.ZoneTypeConfigs.Add(new ZoneTypeConfig { EntityId = entity, ZoneType = type });
        return entity;
    }

    public Simulator Start()
    {
        // The container receives the very state objects that the properties expose, which is why
        // tests can assert on MeadowState and Player after an action.
        Simulation = TestZone.Simulate(
            new ZoneStateContainer([HomeState, MeadowState], Player),
            Hub,
            Config,
            [HomeConfig, MeadowConfig],
            Compose
        );
        // Collects the ids from the design rows, so objects placed after this point are not
        // brought into the world.
        var placed = MeadowConfig.StageObjects.Select(o => o.EntityId).ToList();
        // Unveiling changes state and therefore runs inside an action, at second 0.
        Run(zone => placed.ForEach(zone.UnveilLogic.UnveilEntity));
        // Removes the traces of the setup from both logs. The lists are cleared and not replaced,
        // because the fakes hold on to the same Calls instance.
        Hub.Published.Clear();
        Calls.Clear();
        return Simulation;
    }

    /// <summary>Runs the rules inside an action at the given second, as a player action would.</summary>
    public void Run(Action<IZoneLocator> rules, int second = 0) =>
        Simulation.Run(rules, At(second));

    /// <summary>
    /// Queries the simulator directly, without an action around it, so use it for questions and use
    /// Run for changes.
    /// </summary>
    public T Read<T>(Func<IZoneLocator, T> read) => read(Simulation);

    /// <summary>
    /// Subtypes of T are included, in the order in which they were published.
    /// </summary>
    public List<T> Published<T>() => [.. Hub.Published.OfType<T>()];

    /// <summary>The loot the item routing was asked to add, in order.</summary>
    public List<string> Added() =>
        Calls.FindAll(c => c.StartsWith("Add(", StringComparison.Ordinal));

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
    /// Most modules take the simulation as their way to reach the others, and some also take a view
    /// of the state they own. What is not assigned here is filled by Fakes.
    /// </summary>
    private void Compose(Simulator simulation, ZoneStateViews views, ZoneModules modules)
    {
        // The generator starts from the state the player has at this moment, so a seed set after
        // Start comes too late.
        modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
        modules.WeightTableDataProvider = new ZoneWeightTableLogic(simulation);
        modules.RandomLootLogic = new ZoneRandomLootLogic(simulation);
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
        modules.LootHalvaneLogic = new ZoneLootHalvaneLogic(simulation, views.ResourcesGranted);
        modules.BuildingInventoryLogic = new ZoneBuildingInventoryLogic(
            simulation,
            views.BuildingInventory
        );
        modules.BuildModeLogic = new ZoneBuildModeLogic(simulation);
        modules.CollectLogic = new ZoneCollectLogic(simulation, views.LootedEntities);
        modules.BuildingLogic = new ZoneBuildingLogic(simulation);
        modules.EnergyLogic = new ZoneEnergyLogic(
            simulation,
            views.InvestedEnergy,
            simulation.ZoneCharacterDataResolver
        );
        modules.DynamiteLogic = new ZoneDynamiteLogic(simulation);
        // Built for second 0, whatever second a later Run uses.
        modules.CharacterState = new PlayerSequence(Player, At(0));
        Fakes(views, modules);
    }

    private void Fakes(ZoneStateViews views, ZoneModules modules)
    {
        // Modules without scripted answers serve only to record their calls.
        modules.Quests = Fake<IZoneQuestLogic>();
        modules.StorageLogic = Fake<IZoneStorageLogic>();
        modules.ProcessLogic = Fake<IZoneProcessLogic>();
        modules.ProductionLogic = Fake<IZoneProductionLogic>();
        modules.BoatLogic = Fake<IZoneBoatLogic>();
        modules.AnimalFeedLogic = Fake<IZoneAnimalFeedLogic>();
        modules.AnimalLogic = Fake<IZoneAnimalLogic>();
        modules.FarmPlotLogic = Fake<IZoneFarmPlotLogic>();
        modules.ProductionBuildingLogic = Fake<IZoneProductionBuildingLogic>();
        modules.IntDataLogic = Fake<IZoneIntDataLogic>();
        modules.ItemLogic = Fake<IZoneItemLogic>(("CanDeduct", args => CanDeduct(args)));
        // A property getter is scripted under its accessor name, with the "get_" prefix.
        modules.FriendshipLogic = Fake<IZoneFriendshipLogic>(
            ("get_SelectedNpc", _ => SelectedBuddy)
        );
        modules.BoostLogic = Fake<IZoneBoostLogic>(
            ("GetBuddyRewardChanceModifier", _ => BuddyChance)
        );
        modules.UnlockLogic = Fake<IZoneUnlockLogic>(
            ("IsTypeUnlocked", args => !Locked.Contains((Key)args[0]!)),
            ("IsEntityUnlocked", _ => true)
        );
        // The answers are lambdas over the sets, so entries added after Start still count.
        modules.RestrictionLogic = Fake<IZoneRestrictionLogic>(
            ("IsRestricted", args => Restricted.Contains((Key)args[0]!)),
            (
                "GetRestrictedCount",
                args => RestrictedCounts.TryGetValue((Key)args[0]!, out var n) ? n : null
            )
        );
        modules.PricingLogic = Fake<IZonePricingLogic>(
            ("GetPrice", _ => new ZonePriceInfo { Costs = Price }),
            ("IsIncrementalPrice", _ => false)
        );
        modules.PurchaseHistoryLogic = Fake<IZonePurchaseHistoryLogic>(
            ("GetPurchaseCount", args => Purchases.GetValueOrDefault((Key)args[0]!))
        );
        modules.HardCurrencyLogic = Fake<IZoneHardCurrencyLogic>(("GetAmount", _ => HardCurrency));
        modules.TraderLogic = Fake<IZoneTraderLogic>(
            ("CanCollectCompletionRewards", _ => TraderDone)
        );
        // Hands out the real state view, so readers of the fake's data see what the zone state
        // holds.
        modules.AutoProductionLogic = Fake<IZoneAutoProductionLogic>(
            ("get_Data", _ => views.AutoProductions)
        );
    }

    private object CanDeduct(object?[] args)
    {
        // A trailing true means "throw if there is not enough". With CanPay false, arguments
        // (item, 1, true) throw, while (item, 1, false) or (item, 1) return a result whose
        // HasEnough is false.
        if (args.Length >= 3 && args[^1] is true && !CanPay)
        {
            throw new ZoneSimulationException("Not enough");
        }
        // One script serves both overloads, and the result type has to fit the one called: a list
        // of costs gets the list result, a single item the plain one.
        return args[0] is List<ZoneIntData>
            ? new ItemListDeductionInfo { HasEnough = CanPay, Infos = [] }
            : new ItemDeductionInfo { HasEnough = CanPay };
    }

    private T Fake<T>(params (string Method, Func<object?[], object?> Answer)[] answers)
        where T : class
    {
        // Passing the one Calls list to each fake keeps calls on different modules in their true
        // order, which the order checks in the tests depend on.
        var fake = FakeModule.Create<T>(Calls);
        foreach (var (method, answer) in answers)
        {
            // Answers are found by method name alone, so overloads share one script and have to
            // tell their arguments apart themselves.
            FakeModule.Of(fake).Answer(method, answer);
        }
        return fake;
    }

    private static ArchetypeMappingEntry Archetype(ZoneArchetype archetype, params Key[] keys) =>
        new() { ZoneType = archetype, Keys = [.. keys] };
}
