using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

/// <summary>
/// One stage with the real production modules; the neighbours that are not written yet (entities, types, places,
/// items, quests, unlocks, workers, boosts) are small stand-ins over the same state and a plain inventory.
/// </summary>
internal sealed class ProductionZone
{
    public static readonly EntityId StageId = new(900);

    private readonly List<string> _calls = [];

    public ProductionZone(
        ZonePlayerConfig design,
        Action<ZoneModules, ZoneStateViews>? extra = null
    )
    {
        // Ids are drawn from 1000 upwards, clear of the stage's 900 and of the small numbers the
        // tests pass to Place.
        Player = new ZonePlayerState { IdSequence = 1000 };
        Player.RngState = TestZone.Seeded();
        Stage = new ZoneStageState { EntityId = StageId };
        var container = new ZoneStateContainer([Stage], Player);
        Simulation = TestZone.Simulate(
            container,
            Hub,
            design,
            [],
            (simulation, views, modules) =>
            {
                Views = views;
                modules.RandomLogic = new ZoneRandomLogic(Player.RngState);
                ZoneModuleComposition.Compose(simulation, views, modules);
                modules.EntityManager = Fake<IZoneEntityManager>()
                    .With(
                        nameof(IZoneEntityManager.CreateProduction),
                        a => CreateProduction((EntityId)a[0]!)
                    )
                    .With(
                        nameof(IZoneEntityManager.RemoveProduction),
                        a => RemoveProduction((ProcessId)a[0]!)
                    )
                    .With(
                        nameof(IZoneEntityManager.CreateProcess),
                        a => CreateProcess((EntityId)a[0]!)
                    )
                    .With(
                        nameof(IZoneEntityManager.CreateResourceFactoryItem),
                        a => SpawnChild((ZoneTypeNames.Key)a[0]!)
                    )
                    .Done<IZoneEntityManager>();
                modules.ZoneTypeLogic = Fake<IZoneTypeLogic>()
                    .With(
                        nameof(IZoneTypeLogic.Get),
                        a => Views.ZoneTypes.Get((EntityId)a[0]!).ZoneType
                    )
                    .With(
                        nameof(IZoneTypeLogic.Exists),
                        a => Views.ZoneTypes.Contains((EntityId)a[0]!)
                    )
                    .Done<IZoneTypeLogic>();
                // A fake answers by method name, and a property getter is the method
                // get_CurrentStage, which nameof cannot give. GetStageIdOfEntityId gives StageId
                // for any id, even one that was not placed.
                modules.LocationLogic = Fake<IZoneLocationLogic>()
                    .With("get_CurrentStage", _ => StageId)
                    .With(
                        nameof(IZoneLocationLogic.GetLocationData),
                        a => Views.Locations.Get((EntityId)a[0]!)
                    )
                    .With(nameof(IZoneLocationLogic.GetStageIdOfEntityId), _ => StageId)
                    .With(nameof(IZoneLocationLogic.GetAll), _ => Views.Locations.GetList())
                    .Done<IZoneLocationLogic>();
                modules.ConstructionLogic = Fake<IZoneConstructionLogic>()
                    .Done<IZoneConstructionLogic>();
                modules.UnlockLogic = Fake<IZoneUnlockLogic>()
                    .With(
                        nameof(IZoneUnlockLogic.IsTypeUnlocked),
                        a => !Locked.Contains((ZoneTypeNames.Key)a[0]!)
                    )
                    .Done<IZoneUnlockLogic>();
                // These two get the shared Calls list, so their calls can be checked; fakes made
                // without a list get a new one that is not kept here.
                modules.Quests = Fake<IZoneQuestLogic>(Calls).Done<IZoneQuestLogic>();
                modules.Workers = Fake<IZoneWorkerLogic>(Calls).Done<IZoneWorkerLogic>();
                // Both settings are read at each call, so a change during a test counts from the
                // next call on. The amount is multiplied before the integer division: 2 * 150 /
                // 100 gives 3, where 2 * (150 / 100) would give 2.
                modules.BoostLogic = Fake<IZoneBoostLogic>()
                    .With(nameof(IIZoneBoostInfo.GetProcessSpeedModifier), _ => SpeedModifier)
                    .With(
                        nameof(IIZoneBoostInfo.GetBoostedProductionAmount),
                        a => (int)a[1]! * AmountPercent / 100
                    )
                    .Done<IZoneBoostLogic>();
                // Hard currency is kept in Items under its own key, so tests can set and read it
                // like a good.
                modules.HardCurrencyLogic = Fake<IZoneHardCurrencyLogic>()
                    .With(
                        nameof(IZoneHardCurrencyLogic.Deduct),
                        a => Take(ZoneTypeNames.Key.HardCurrency, (int)a[0]!)
                    )
                    .Done<IZoneHardCurrencyLogic>();
                modules.StorageLogic = Fake<IZoneStorageLogic>()
                    .With(
                        nameof(IZoneStorageLogic.GetAmount),
                        a => Amount((ZoneTypeNames.Key)a[0]!)
                    )
                    .Done<IZoneStorageLogic>();
                modules.ItemLogic = Fake<IZoneItemLogic>()
                    .With(nameof(IZoneItemLogic.Add), Add)
                    .With(nameof(IZoneItemLogic.Deduct), Deduct)
                    .With(nameof(IZoneItemLogic.CanDeduct), CanDeduct)
                    .With(nameof(IZoneItemLogic.GetAmount), a => Amount((ZoneTypeNames.Key)a[0]!))
                    .Done<IZoneItemLogic>();
                extra?.Invoke(modules, views);
            }
        );
    }

    public ZonePlayerState Player { get; }

    public ZoneStageState Stage { get; }

    public Simulator Simulation { get; }

    public ZoneStateViews Views { get; private set; } = null!;

    public RecordingHub Hub { get; } = new();

    /// <summary>Quest reports and worker assignments, in call order.</summary>
    public List<string> Calls => _calls;

    public Dictionary<ZoneTypeNames.Key, int> Items { get; } = [];

    public HashSet<ZoneTypeNames.Key> Locked { get; } = [];

    /// <summary>
    /// A percentage: 100 leaves the time as it is and 200 halves it.
    /// </summary>
    public int SpeedModifier { get; set; } = 100;

    public int AmountPercent { get; set; } = 100;

    /// <summary>Feed goes to the feed module as the item logic routes it; set by tests that keep animals.</summary>
    public Func<ZoneTypeNames.Key, bool> IsFeed { get; set; } = _ => false;

    /// <summary>
    /// A fixed UTC base keeps the tests free of the clock, so equal seconds give equal times that
    /// can be compared directly.
    /// </summary>
    public static DateTime At(int second) =>
        new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc).AddSeconds(second);

    /// <summary>
    /// Feed is counted by the feed module and not in Items; any other good that has no entry counts
    /// as 0.
    /// </summary>
    public int Amount(ZoneTypeNames.Key type) =>
        IsFeed(type)
            ? Simulation.AnimalFeedLogic.GetRawFeedAmount(type)
            : Items.GetValueOrDefault(type);

    /// <summary>Places an entity of the type on the stage with its type and location records.</summary>
    public EntityId Place(ZoneTypeNames.Key type, int id)
    {
        var entity = new EntityId((uint)id);
        Views.ZoneTypes.Add(new ZoneTypeState { EntityId = entity, ZoneType = type }, StageId);
        Views.Locations.Add(
            new ZoneLocationState { EntityId = entity, StageId = StageId },
            StageId
        );
        return entity;
    }

    /// <summary>Runs rule calls inside an action of the given time, as the zone runs a player's action.</summary>
    public void Run(DateTime at, Action<IZoneLocator> rules) => Simulation.Run(rules, at);

    /// <summary>
    /// Single fails when no such event was published and also when there are two or more.
    /// </summary>
    public T Published<T>() => Hub.Published.OfType<T>().Single();

    /// <summary>Every list of the state, written out, to show that a refused action changed nothing.</summary>
    public string Snapshot() =>
        string.Join(
            "|",
            string.Join(",", Stage.ProcessData),
            string.Join(",", Stage.ProductionData),
            string.Join(",", Stage.ZoneProductionBuildingData),
            string.Join(",", Stage.ZoneAutoProductionData),
            string.Join(",", Stage.ResourceFactory),
            string.Join(",", Stage.ConversionBuildingData),
            string.Join(",", Stage.AnimalData),
            string.Join(",", Stage.AnimalFeedData),
            string.Join(",", Stage.StockedAnimalFeedingSlots),
            string.Join(",", Items.OrderBy(i => i.Key).Select(i => i.Key + "=" + i.Value)),
            Player.IdSequence.ToString(CultureInfo.InvariantCulture),
            Hub.Published.Count.ToString(CultureInfo.InvariantCulture)
        );

    private Builder Fake<T>(List<string>? calls = null)
        where T : class => new(FakeModule.Create<T>(calls ?? []));

    /// <summary>
    /// Returns the current value and then advances it: the first id is 1000, which leaves 1001 for
    /// the next process or spawned entity.
    /// </summary>
    private ProcessId NextProcessId() => new(Player.IdSequence++);

    /// <summary>
    /// A production is two records under one id, one in Productions and one in Processes.
    /// RemoveProduction has to drop both, or one would be left without the other.
    /// </summary>
    private ProcessId CreateProduction(EntityId owner)
    {
        var id = NextProcessId();
        Views.Productions.Add(
            new ZoneProductionState { EntityId = owner, ProcessId = id },
            StageId
        );
        Views.Processes.Add(new ZoneProcessState { ProcessId = id, EntityId = owner }, StageId);
        return id;
    }

    private ProcessId CreateProcess(EntityId owner)
    {
        var id = NextProcessId();
        Views.Processes.Add(new ZoneProcessState { ProcessId = id, EntityId = owner }, StageId);
        return id;
    }

    private object? RemoveProduction(ProcessId id)
    {
        Views.Productions.Remove(id);
        Views.Processes.Remove(id);
        return null;
    }

    /// <summary>
    /// A child gets a type record but no location record. Removing that type record is how a test
    /// has the item picked up.
    /// </summary>
    private EntityId SpawnChild(ZoneTypeNames.Key type)
    {
        var entity = new EntityId(Player.IdSequence++);
        Views.ZoneTypes.Add(new ZoneTypeState { EntityId = entity, ZoneType = type }, StageId);
        return entity;
    }

    /// <summary>
    /// Accepts either one ZoneIntData or a key followed by an amount. Zero is refused before
    /// anything is stored; other amounts go to the feed module or are added to what Items holds.
    /// </summary>
    private object? Add(object?[] args)
    {
        var item = args[0] is ZoneIntData data
            ? data
            : new ZoneIntData((ZoneTypeNames.Key)args[0]!, (int)args[1]!);
        if (item.Value == 0)
        {
            throw new ZoneSimulationException("Trying to add amount 0 of item " + item.ZoneType);
        }
        if (IsFeed(item.ZoneType))
        {
            Simulation.AnimalFeedLogic.AddFeedAmount(item.ZoneType, item.Value, StageId);
        }
        else
        {
            Items[item.ZoneType] = Items.GetValueOrDefault(item.ZoneType) + item.Value;
        }
        return null;
    }

    /// <summary>
    /// The first argument may be a list, a single ZoneIntData or a key followed by its amount; each
    /// becomes a list so that one loop serves all three. Zero amounts are skipped, whereas Add
    /// refuses them.
    /// </summary>
    private object? Deduct(object?[] args)
    {
        List<ZoneIntData> items = args[0] switch
        {
            List<ZoneIntData> list => list,
            ZoneIntData data => [data],
            _ => [new ZoneIntData((ZoneTypeNames.Key)args[0]!, (int)args[1]!)],
        };
        foreach (var item in items.Where(i => i.Value != 0))
        {
            if (IsFeed(item.ZoneType))
            {
                Simulation.AnimalFeedLogic.DeductFeed(item.ZoneType, item.Value);
            }
            else
            {
                Take(item.ZoneType, item.Value);
            }
        }
        return null;
    }

    /// <summary>
    /// Checks before writing, so a refusal leaves Items unchanged. Taking exactly what is held
    /// leaves an entry of 0, which Snapshot prints, unlike a missing key.
    /// </summary>
    private object? Take(ZoneTypeNames.Key type, int amount)
    {
        var held = Items.GetValueOrDefault(type);
        if (held < amount)
        {
            throw new ZoneSimulationException(
                $"Not enough {type}, current Amount: {held}, requested: {amount}"
            );
        }
        Items[type] = held - amount;
        return null;
    }

    /// <summary>
    /// Only reports and takes nothing. An empty list counts as affordable, because TrueForAll is
    /// true when there are no entries.
    /// </summary>
    private object? CanDeduct(object?[] args)
    {
        var infos = ((List<ZoneIntData>)args[0]!).ConvertAll(i => new ItemDeductionInfo
        {
            ZoneType = i.ZoneType,
            RequestedAmount = i.Value,
            CurrentAmount = Amount(i.ZoneType),
            HasEnough = Amount(i.ZoneType) >= i.Value,
        });
        return new ItemListDeductionInfo
        {
            Infos = infos,
            HasEnough = infos.TrueForAll(i => i.HasEnough),
        };
    }

    /// <summary>
    /// With returns the builder itself so that answers can be chained. The fake is held as object,
    /// so Done must name an interface the fake implements, or the cast fails.
    /// </summary>
    private sealed class Builder(object fake)
    {
        public Builder With(string method, Func<object?[], object?> answer)
        {
            FakeModule.Of(fake).Answer(method, answer);
            return this;
        }

        public T Done<T>()
            where T : class => (T)fake;
    }

    /// <summary>A recipe of whole seconds made at the given locations.</summary>
    public static ZoneRecipeConfig Recipe(
        ZoneTypeNames.Key good,
        int seconds,
        int amount,
        ZoneTypeNames.Key[] at,
        params ZoneIntData[] ingredients
    ) =>
        new()
        {
            ProducedGood = good,
            ProductionTime = seconds,
            ProducedGoodsAmount = amount,
            ProductionLocations = [.. at],
            Ingredients = ingredients,
        };
}
