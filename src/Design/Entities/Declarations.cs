/*
 * Turns the declared crops, workshops, animals, decorations and resource factories into rows of
 * the config tables, with one method for each table or group of entries. The methods are lazy
 * queries that read the declaration lists and build most rows through the Rows helpers; they
 * change nothing, so they can be called in any order, and each enumeration builds its rows again.
 * Workshop goods, animal goods and feeds share the Goods sequence, which pairs each with the type
 * that makes it. A new kind of entity has to be added to each method whose table should know it.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>
/// The entities declared one block each, and the rows of every table the rules load that they fill: the
/// catalogue, recipes, storage, gem rates, market prices, unlocks, footprints, the build menu, construction, prices, workshops
/// and the ids reserved on the home stage.
/// </summary>
/// <remarks>
/// Rows come out crops first, then each workshop followed by its goods, then each animal with its good and feed,
/// then the decorations, in the order declared.
/// </remarks>
public sealed partial record Declarations(
    IReadOnlyList<Crop> Crops,
    IReadOnlyList<Workshop> Workshops,
    IReadOnlyList<Animal> Animals,
    IReadOnlyList<Decoration> Decorations
)
{
    /// <summary>
    /// The side of a decoration's square footprint, passed as both width and height.
    /// </summary>
    private const int DecorationCells = 1;

    /// <summary>
    /// The side used for a resource factory and also for what it grows. ChildOffsets puts the grown
    /// item 1 cell along X, just past a factory one cell wide, so a larger side here needs a larger
    /// offset there.
    /// </summary>
    private const int FactoryCells = 1;

    /// <summary>Quests beside the story's, such as the one an outside survey pays.</summary>
    public IReadOnlyList<QuestSpec> Quests { get; init; } = [];

    /// <summary>The address of the outside survey form, before its query; none where no survey is run.</summary>
    public string SurveyForm { get; init; } = string.Empty;

    /// <summary>The buildings that grow something beside them to clear.</summary>
    public IReadOnlyList<ResourceFactory> ResourceFactories { get; init; } = [];

    /// <summary>
    /// A side, not an area: a workshop covers 2 by 2, which is 4 cells.
    /// </summary>
    private const int WorkshopCells = 2;

    /// <summary>
    /// One figure for all workshops, as a workshop's own declaration is not asked for it in
    /// ProductionBuildings.
    /// </summary>
    private const int WorkersPerWorkshop = 1;

    /// <summary>
    /// Shared by animals and their feeders, so changing it resizes both.
    /// </summary>
    private const int AnimalCells = 1;

    // Every good with the type it is made at: a workshop's goods, an animal's good and its feeder's feed.
    private IEnumerable<(Good Good, Key At)> Goods =>
        Workshops
            .SelectMany(workshop => workshop.Goods.Select(good => (good, workshop.Key)))
            .Concat(
                Animals.SelectMany(animal =>
                    new[] { (animal.Gives, animal.Key), (animal.Feed, animal.Feeder) }
                )
            );

    /// <summary>
    /// Yields each animal directly followed by its feeder, so two animals give four keys.
    /// Footprints uses it because both get the same size.
    /// </summary>
    private IEnumerable<Key> AnimalsAndFeeders =>
        Animals.SelectMany(animal => new[] { animal.Key, animal.Feeder });

    /// <summary>
    /// Crops take fixed groups, unlike the goods in GoodEntries, which bring their own.
    /// </summary>
    public IEnumerable<ZoneTypeEntry> CropEntries() =>
        Crops.Select(crop => new ZoneTypeEntry(
            crop.Key,
            ZoneArchetype.RecipeType,
            [Group.Crops, Group.OrderQualified]
        ));

    /// <summary>
    /// The groups come from the good's declaration and matter beyond the catalogue. A feed must
    /// declare AnimalFeed: StorageItems uses that group to keep it out of the barn, and
    /// WrongArchetypes reports a feed without it.
    /// </summary>
    public IEnumerable<ZoneTypeEntry> GoodEntries() =>
        Goods.Select(made => new ZoneTypeEntry(
            made.Good.Key,
            ZoneArchetype.RecipeType,
            made.Good.Groups
        ));

    public IEnumerable<ZoneTypeEntry> WorkshopEntries() =>
        Workshops.Select(workshop => new ZoneTypeEntry(
            workshop.Key,
            ZoneArchetype.ProductionBuilding,
            [Group.Buildings, Group.ProductionBuildings]
        ));

    /// <summary>
    /// Each animal gives two entries. Their archetypes are the ones WrongArchetypes demands of the
    /// Animal and FeedingArea fields that AnimalConfigs fills, so the two must change together.
    /// </summary>
    public IEnumerable<ZoneTypeEntry> AnimalEntries() =>
        Animals.SelectMany(animal =>
            new ZoneTypeEntry[]
            {
                new(animal.Key, ZoneArchetype.Animals, [Group.DomesticAnimals]),
                // Feeders stand in the world, so guidance can lead to feeders the player has not reached yet.
                new(
                    animal.Feeder,
                    ZoneArchetype.FeedingSlot,
                    [Group.AnimalTrough, Group.WorldObject]
                ),
            }
        );

    public IEnumerable<ZoneTypeEntry> DecorationEntries() =>
        Decorations.Select(decoration => new ZoneTypeEntry(
            decoration.Key,
            ZoneArchetype.Decoration,
            [Group.Buildings, Group.Decorations]
        ));

    /// <summary>
    /// Recipes names the factory as the place where its item is made, and WrongArchetypes accepts
    /// that because ResourceFactoryType is among its producing archetypes.
    /// </summary>
    public IEnumerable<ZoneTypeEntry> ResourceFactoryEntries() =>
        ResourceFactories.Select(factory => new ZoneTypeEntry(
            factory.Key,
            ZoneArchetype.ResourceFactoryType,
            [Group.Buildings]
        ));

    /// <summary>What the resource factories grow.</summary>
    public IEnumerable<ZoneTypeEntry> GrownEntries() =>
        ResourceFactories.Select(factory => new ZoneTypeEntry(
            factory.Grows,
            ZoneArchetype.Collectable,
            [Group.ResourceFactoryItem]
        ));

    /// <summary>
    /// Crops are made at the farm plot, goods at the type Goods pairs them with, and grown items at
    /// their factory, always 1 at a time. Two crops, a workshop with three goods, one animal and
    /// one factory give 2 + 3 + 2 + 1 = 8 rows, since the animal brings both its good and its feed.
    /// </summary>
    public IEnumerable<ZoneRecipeConfig> Recipes() =>
        Crops
            .Select(crop =>
                Rows.Recipe(crop.Key, Key.FarmPlot, crop.Seconds, crop.Makes, [crop.Seed])
            )
            .Concat(
                Goods.Select(made =>
                    Rows.Recipe(
                        made.Good.Key,
                        made.At,
                        made.Good.Seconds,
                        made.Good.Makes,
                        made.Good.From
                    )
                )
            )
            .Concat(
                ResourceFactories.Select(factory =>
                    Rows.Recipe(factory.Grows, factory.Key, factory.Seconds, 1, factory.From)
                )
            );

    /// <summary>
    /// Crops go to the silo and goods to the barn. Feed is left out by its group, not by its place
    /// in the animal's declaration. A workshop with three goods and one animal thus give four barn
    /// rows, provided the feed declares AnimalFeed and the other goods do not. Items grown by
    /// resource factories get no storage row here.
    /// </summary>
    public IEnumerable<ZoneStorageItemConfig> StorageItems() =>
        Crops
            .Select(crop => Rows.StoredIn(Key.Silo, crop.Key))
            .Concat(
                Goods
                    .Where(made => !made.Good.Groups.Contains(Group.AnimalFeed))
                    .Select(made => Rows.StoredIn(Key.Barn, made.Good.Key))
            );

    /// <summary>
    /// A crop must declare a gem rate, but a good may have none and then gets no row. Items from
    /// resource factories have no rate in this table.
    /// </summary>
    public IEnumerable<ZoneHardCurrencyConversionConfig> GemRates() =>
        Crops
            .Select(crop => Rows.GemRate(crop.Key, crop.Gems))
            .Concat(
                Goods
                    .Where(made => made.Good.Gems is not null)
                    .Select(made => Rows.GemRate(made.Good.Key, made.Good.Gems!))
            );

    /// <summary>
    /// No good is filtered out, so feed has a price row even though it has no storage row. Grown
    /// items declare only what they sell for, and their Occurs is fixed at 0.
    /// </summary>
    public IEnumerable<ZoneMarketPriceConfig> MarketPrices() =>
        Crops
            .Select(crop => Rows.MarketPrice(crop.Key, crop.Sells))
            .Concat(Goods.Select(made => Rows.MarketPrice(made.Good.Key, made.Good.Sells)))
            .Concat(
                ResourceFactories.Select(factory =>
                    Rows.MarketPrice(factory.Grows, new MarketPrice(factory.SellsFor, Occurs: 0))
                )
            );

    /// <summary>
    /// An entity without an unlock gets no row. Opened places a building's row before those of its
    /// goods: a workshop with an unlock and three goods, one of them with none, gives 1 + 2 = 3
    /// rows. An animal brings rows for itself and the good it gives, not for its feed or feeder.
    /// Row order shows on the level-up screen, so moving a Concat changes what players see first.
    /// </summary>
    public IEnumerable<ZoneUnlockConfig> Unlocks() =>
        Crops
            .Where(crop => crop.Unlock is not null)
            .Select(crop => crop.Unlock!.For(crop.Key))
            .Concat(
                Workshops.SelectMany(workshop =>
                    Opened(
                        (workshop.Key, workshop.Unlock),
                        workshop.Goods.Select(good => (good.Key, good.Unlock))
                    )
                )
            )
            .Concat(
                Animals.SelectMany(animal =>
                    Opened((animal.Key, animal.Unlock), [(animal.Gives.Key, animal.Gives.Unlock)])
                )
            )
            .Concat(Decorations.Select(decoration => decoration.Unlock.For(decoration.Key)));

    /// <summary>Apart from the others', as the level-up screen lists what a level opens in the table's order.</summary>
    public IEnumerable<ZoneUnlockConfig> ResourceFactoryUnlocks() =>
        ResourceFactories.Select(factory => factory.Unlock.For(factory.Key));

    /// <summary>
    /// Workshops and factories are marked movable, and decorations get the removable form. Animals,
    /// feeders and grown items pass no movable flag and so take the default of Rows.Footprint. A
    /// factory gives two rows, since what it grows takes up a cell of its own.
    /// </summary>
    public IEnumerable<ZoneFootprintConfig> Footprints() =>
        Workshops
            .Select(workshop =>
                Rows.Footprint(workshop.Key, WorkshopCells, WorkshopCells, movable: true)
            )
            .Concat(
                AnimalsAndFeeders.Select(type => Rows.Footprint(type, AnimalCells, AnimalCells))
            )
            .Concat(
                Decorations.Select(decoration =>
                    Rows.RemovableFootprint(decoration.Key, DecorationCells, DecorationCells)
                )
            )
            .Concat(
                ResourceFactories.SelectMany(factory =>
                    new[]
                    {
                        Rows.Footprint(factory.Key, FactoryCells, FactoryCells, movable: true),
                        Rows.Footprint(factory.Grows, FactoryCells, FactoryCells),
                    }
                )
            );

    /// <summary>
    /// Workshops and decorations pass on their own flag for being shown. Resource factories are
    /// always entered with inMenu false, yet still carry their place in the order.
    /// </summary>
    public IEnumerable<ZoneConstructionConfig> Menu() =>
        Workshops
            .Select(workshop => Rows.Menu(workshop.Key, workshop.MenuOrder, workshop.InMenu))
            .Concat(Animals.Select(animal => Rows.Menu(animal.Key, animal.MenuOrder)))
            .Concat(
                Decorations.Select(decoration =>
                    Rows.Menu(decoration.Key, decoration.MenuOrder, decoration.InMenu)
                )
            )
            .Concat(
                ResourceFactories.Select(factory =>
                    Rows.Menu(factory.Key, factory.MenuOrder, inMenu: false)
                )
            );

    /// <summary>
    /// Each workshop gets a row without a test of its steps, while a decoration gets one only if it
    /// has steps.
    /// </summary>
    public IEnumerable<ZoneConstructionStepsConfig> ConstructionSteps() =>
        Workshops
            .Select(workshop => Rows.Steps(workshop.Key, workshop.Steps))
            .Concat(
                Decorations
                    .Where(decoration => decoration.Steps.Count > 0)
                    .Select(decoration => Rows.Steps(decoration.Key, decoration.Steps))
            );

    /// <summary>
    /// Sequential takes a list of purchases, each itself a list of costs. Animals already declare
    /// that shape. A workshop's single price is wrapped once, and a factory's single cost twice, as
    /// one purchase with one cost. Decorations use a start price and a step instead, so they need
    /// no list with an entry for each purchase.
    /// </summary>
    public IEnumerable<ZonePricingConfig> Prices() =>
        Workshops
            .Select(workshop => Rows.Sequential(workshop.Key, [workshop.Price]))
            .Concat(Animals.Select(animal => Rows.Sequential(animal.Key, animal.Prices)))
            .Concat(
                Decorations.Select(decoration =>
                    Rows.Incremental(decoration.Key, decoration.Price, decoration.PriceStep)
                )
            )
            .Concat(
                ResourceFactories.Select(factory =>
                    Rows.Sequential(
                        factory.Key,
                        [
                            [factory.Price],
                        ]
                    )
                )
            );

    /// <summary>Each resource factory sets what it grows on the cell beside it.</summary>
    public IEnumerable<ZoneChildOffsetConfig> ChildOffsets() =>
        ResourceFactories.Select(factory => new ZoneChildOffsetConfig
        {
            ZoneType = factory.Key,
            X = 1,
            Y = 0,
        });

    /// <summary>
    /// Each row holds a single step. If A upgrades to B and B to C, there are two rows, A to B and
    /// B to C, and none for C. WrongArchetypes requires the target to share the archetype of the
    /// building it replaces.
    /// </summary>
    public IEnumerable<ZoneUpgradableConfig> Upgrades() =>
        Decorations
            .Where(decoration => decoration.UpgradeTo is not null)
            .Select(decoration => new ZoneUpgradableConfig
            {
                BuildingType = decoration.Key,
                UpgradeTo = decoration.UpgradeTo!.Value,
            });

    public IEnumerable<ZoneProductionBuildingConfig> ProductionBuildings() =>
        Workshops.Select(workshop => Rows.ProductionBuilding(workshop.Key, WorkersPerWorkshop));

    /// <summary>
    /// One row for each id, workshops first. The animal ids are the same ones SpawnPoints pairs
    /// with spots, so both tables follow from one list.
    /// </summary>
    public IEnumerable<StageReservedId> ReservedIds() =>
        Workshops
            .SelectMany(workshop =>
                workshop.Reserved.Select(id => new StageReservedId(id, workshop.Key))
            )
            .Concat(
                Animals.SelectMany(animal =>
                    animal.Reserved.Select(id => new StageReservedId(id, animal.Key))
                )
            );

    /// <summary>
    /// Only keys link an animal to its feeder and feed. The feed's recipe comes from Recipes, which
    /// sets it at the same Feeder, so the animal eats where its feed is made. The two loot tables
    /// are passed by name.
    /// </summary>
    public IEnumerable<ZoneAnimalConfig> AnimalConfigs() =>
        Animals.Select(animal => new ZoneAnimalConfig
        {
            Animal = animal.Key,
            FeedingArea = animal.Feeder,
            Feed = animal.Feed.Key,
            MaxStorage = animal.MaxStorage,
            MaxGiftCounter = animal.MaxGifts,
            GiftReward = [.. animal.Gift],
            LootTable = animal.GiftTable,
            BoostCosts = animal.BoostCost,
            BoostAndReviveCosts = animal.BoostAndReviveCost,
            BoostLootTable = animal.BoostedGiftTable,
        });

    /// <summary>
    /// Ids and spots are paired by position, so reordering one list alone moves animals to other
    /// spots. Zip stops at the shorter list: three ids with two spots give two rows, and the third
    /// animal has no spawn point. Keep both lists the same length.
    /// </summary>
    public IEnumerable<ZoneAnimalSpawnPointConfig> SpawnPoints() =>
        Animals.SelectMany(animal =>
            animal.Reserved.Zip(
                animal.Spots,
                (id, spot) => new ZoneAnimalSpawnPointConfig { AnimalId = id, SpawnPointId = spot }
            )
        );

    // A building's unlock row, then those of the goods it makes; none for what opens with it.
    private static IEnumerable<ZoneUnlockConfig> Opened(
        (Key Key, Unlock? Unlock) building,
        IEnumerable<(Key Key, Unlock? Unlock)> goods
    ) =>
        goods
            .Prepend(building)
            .Where(unlock => unlock.Unlock is not null)
            .Select(unlock => unlock.Unlock!.For(unlock.Key));
}
