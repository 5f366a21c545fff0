/*
 * Builds the table that pairs world object keys with a cell size, a state tree and a visual.
 * Thing, Building and Walker each turn a row's arguments into a ShellEntry and differ in the flags
 * they set, while the animal spawn point calls the constructor itself because it needs a
 * non-blocking look without counting as built. Rows store functions, so filling the table makes no
 * model: a tree function is later handed a ShellTree, and a visual function a VisualKit. Both
 * lists are filled once, when the class initialises, and entries that share a key across them are
 * told apart by Variation.
 */
using Brindor.Content.Models;
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Props;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>Every kind of world object the game places: one line each, its size, its tree and its visual.</summary>
public static class WorldObjectShells
{
    /// <summary>
    /// Each key has one row here, in the order key, width, depth, height, tree, visual. The section
    /// comments only group rows; the helper decides the flags, so WeatherVane sits among the
    /// buildings but, made by Thing, is not marked built, while Cow, Chicken and Sheep are. Sizes
    /// and the CharacterLives.Villager calls are evaluated as the list is filled, so an exception
    /// there stops the whole class from initialising. Some rows name each other and must change
    /// together: Bakery gives BakeryNPC to its workshop visual, and BakeryNPC takes its tree from
    /// Villager(Key.Bakery); SawmillBuilding and SawmillNPC pair up likewise.
    /// </summary>
    public static IReadOnlyList<ShellEntry> All { get; } =
    [
        // In the way, or lying about.
        Thing(
            Key.OakTree,
            1,
            1,
            3.2f,
            ObstacleShells.Collectable,
            v => v.Collectable(Trees.Oak(), CollectClips.Fell)
        ),
        Thing(
            Key.Boulder,
            1,
            1,
            1.1f,
            ObstacleShells.Collectable,
            v => v.Collectable(Rocks.Boulder(), CollectClips.Crumble)
        ),
        Thing(
            Key.BerryBush,
            1,
            1,
            1,
            ObstacleShells.Collectable,
            v => v.Collectable(Bushes.BerryBush(), CollectClips.Pull)
        ),
        Thing(
            Key.WoodChest,
            1,
            1,
            0.7f,
            ObstacleShells.Chest,
            v => v.Collectable(Props.Chest(), CollectClips.Spring)
        ),
        Thing(
            Key.Honeycomb,
            1,
            1,
            0.4f,
            ObstacleShells.Pickup,
            v => PoppingVisual.Build(v, Props.Honeycomb())
        ),
        Thing(
            Key.YoungTree,
            1,
            1,
            2.2f,
            ObstacleShells.Collectable,
            v => v.Sapling(Trees.YoungOak(), CollectClips.Fell)
        ),
        Thing(
            Key.StoneBlock,
            1,
            1,
            0.7f,
            ObstacleShells.Collectable,
            v => v.Collectable(Rocks.QuarriedBlock(), CollectClips.Crumble)
        ),
        Thing(
            Key.StoneTotem,
            1,
            1,
            2,
            ObstacleShells.Totem,
            v => v.Collectable(Rocks.Totem(), CollectClips.Crumble)
        ),
        Thing(
            Key.DynamiteRegular,
            1,
            1,
            0.8f,
            ObstacleShells.Dynamite,
            v => v.Model(Props.Dynamite())
        ),
        Thing(
            Key.DynamiteCrate,
            1,
            1,
            0.6f,
            ObstacleShells.DynamiteCrate,
            v => PoppingVisual.Build(v, Props.DynamiteCrate())
        ),
        Thing(Key.Peddler, 1, 1, 1.9f, ObstacleShells.Trader, PeddlerVisual.Build),
        Thing(Key.WoodsEncounter, 1, 1, 1, ObstacleShells.Encounter, WolfPack.Build),
        // Built by the player.
        Building(
            Key.FarmPlot,
            2,
            2,
            0.4f,
            FarmShells.Plot,
            v => v.FarmPlot(Yard.FarmPlot()),
            blocks: false
        ),
        Building(
            Key.Bakery,
            2,
            2,
            3.5f,
            BuildingShells.Production,
            v => WorldSoundArea.Oven(v, v.Workshop(Workshops.Bakery(), Key.BakeryNPC))
        ),
        Building(
            Key.SweetShop,
            2,
            2,
            3.2f,
            BuildingShells.Production,
            v => v.Workshop(Workshops.SweetShop())
        ),
        Building(
            Key.Dairy,
            2,
            2,
            3.2f,
            BuildingShells.Production,
            v => v.Workshop(Workshops.Dairy())
        ),
        Building(
            Key.SawmillBuilding,
            2,
            2,
            2.8f,
            BuildingShells.Production,
            v => v.Workshop(Workshops.Sawmill(), Key.SawmillNPC)
        ),
        Building(
            Key.Masonry,
            2,
            2,
            3.5f,
            BuildingShells.Production,
            v => v.Workshop(Workshops.Masonry())
        ),
        Building(
            Key.OilMill,
            2,
            2,
            3.5f,
            BuildingShells.Production,
            v => v.WithSails(Workshops.OilMill(), Workshops.OilMillSails(), Workshops.OilMillHub)
        ),
        Building(
            Key.Kitchen,
            2,
            2,
            3.8f,
            BuildingShells.Production,
            v => v.Smoking(Workshops.Kitchen(), Workshops.KitchenFlue)
        ),
        Building(
            Key.Loom,
            2,
            2,
            3.5f,
            BuildingShells.Production,
            v => v.Workshop(Workshops.Loom())
        ),
        Building(Key.Cottage, 2, 2, 4.1f, BuildingShells.House, v => v.Model(Cottage.Build())),
        Building(Key.Apartment, 2, 2, 5, BuildingShells.House, v => v.Model(Workshops.Apartment())),
        Building(Key.Orderboard, 1, 1, 1.8f, BuildingShells.OrderBoard, OrderBoardVisual.Build),
        Building(
            Key.Silo,
            1,
            1,
            Stores.SiloHeight,
            BuildingShells.Silo,
            v => v.Model(Stores.Silo())
        ),
        Building(
            Key.Barn,
            2,
            2,
            Stores.BarnHeight,
            BuildingShells.Barn,
            v => v.Model(Stores.Barn())
        ),
        Building(
            Key.MarketStall,
            2,
            2,
            Models.Buildings.MarketStall.Height,
            BuildingShells.MarketStall,
            MarketStallVisual.Build
        ),
        Building(
            Key.CollectionQuests,
            1,
            1,
            1.8f,
            BuildingShells.CollectionBoard,
            v => v.Model(Yard.CollectionBoard())
        ),
        Building(
            Key.Orchard,
            2,
            2,
            1.6f,
            BuildingShells.AutoProduction,
            v => v.SelfProducing(Yard.Orchard())
        ),
        Building(
            Key.BeeHive,
            1,
            1,
            1.2f,
            BuildingShells.ResourceFactory,
            v =>
                v.ResourceFactory(
                    Yard.BeeHive(),
                    ResourceFactoryParts.HiveMaking,
                    ResourceFactoryParts.SmallerInTheMaking
                )
        ),
        Building(
            Key.Woodlot,
            1,
            1,
            1.0f,
            BuildingShells.ResourceFactory,
            v => v.ResourceFactory(Nursery.Woodlot(), ResourceFactoryParts.WoodlotMaking)
        ),
        Building(
            Key.Quarry,
            1,
            1,
            1.0f,
            BuildingShells.ResourceFactory,
            v =>
                v.ResourceFactory(
                    Nursery.Quarry(),
                    ResourceFactoryParts.QuarryMaking,
                    ResourceFactoryParts.SmallerInTheMaking
                )
        ),
        Building(
            Key.WishingWell,
            2,
            2,
            2.1f,
            BuildingShells.Conversion,
            v => v.Converting(Yard.WishingWell())
        ),
        Building(Key.Bench, 1, 1, 0.7f, BuildingShells.Upgradable, v => v.Model(Yard.Bench())),
        Thing(
            Key.WeatherVane,
            1,
            1,
            2.4f,
            RepairShells.WeatherVane,
            RepairShells.WeatherVaneVisual
        ),
        Building(
            Key.FlowerBench,
            1,
            1,
            0.7f,
            BuildingShells.Plain,
            v => v.Model(Yard.FlowerBench())
        ),
        // The farm's animals, their houses and the ferry.
        Building(
            Key.CowShed,
            2,
            2,
            AnimalHouses.ShedHeight,
            s => BuildingShells.AnimalHouse(s, Key.Cow),
            // The door swings out on its hinge, a little past square.
            v =>
                AnimalHouseVisual.Build(
                    v,
                    AnimalHouses.CowShed(),
                    AnimalHouses.ShedDoor(),
                    AnimalHouses.ShedHinge,
                    new(0, AnimalHouses.ShedDoorSwing, 0)
                )
        ),
        Building(
            Key.HenHouse,
            1,
            1,
            AnimalHouses.HenHouseHeight,
            s => BuildingShells.AnimalHouse(s, Key.Chicken),
            // The hatch drops forward into a ramp.
            v =>
                AnimalHouseVisual.Build(
                    v,
                    AnimalHouses.HenHouse(),
                    AnimalHouses.Hatch(),
                    AnimalHouses.HatchHinge,
                    new(AnimalHouses.HatchDrop, 0, 0)
                )
        ),
        Building(Key.Cow, 1, 1, 1.2f, FarmShells.Animal, v => CharacterAnimals.Cow(v)),
        Thing(
            Key.Trough,
            1,
            1,
            0.5f,
            FarmShells.Trough,
            v => v.FeedingSlot(Yard.Trough(), Feeders.TroughFeed())
        ),
        Building(
            Key.Chicken,
            1,
            1,
            0.9f,
            FarmShells.PotteringAnimal,
            v => CharacterAnimals.Hen(v),
            // Hens and sheep step about freely, and so does whoever walks past them.
            blocks: false
        ),
        Thing(
            Key.ChickenFeeder,
            1,
            1,
            0.85f,
            FarmShells.Trough,
            v => v.FeedingSlot(Feeders.ChickenFeeder(), Feeders.ChickenFeed())
        ),
        Building(
            Key.Sheep,
            1,
            1,
            1.1f,
            FarmShells.PotteringAnimal,
            v => CharacterAnimals.Sheep(v),
            blocks: false
        ),
        Thing(
            Key.HayRack,
            1,
            1,
            1.35f,
            FarmShells.Trough,
            v => v.FeedingSlot(Feeders.HayRack(), Feeders.Hay())
        ),
        // Where a bought hen or sheep comes to stand: nothing to see, walked over freely.
        new(
            Key.AnimalSpawnPoint,
            ShellLook.Cells(1, 1, 0.1f) with
            {
                Blocks = false,
            },
            s => s.View(s.Stay()),
            _ => new SceneObject(nameof(Key.AnimalSpawnPoint))
        ),
        // Its cell lies out over the sea bed, below the boat that floats at the meadow's level: the tap box
        // reaches from the sea bed up past the mast, and along the whole hull.
        Thing(Key.Boat, 1, 2, 6f, BuildingShells.Boat, FerryVisual.Build),
        // Characters.
        Walker(Key.PlayerCharacter, 1, 1, 1.9f, CharacterShells.Player, PlayerLooks.Build),
        Walker(
            Key.BakeryNPC,
            1,
            1,
            1.9f,
            CharacterLives.Villager(Key.Bakery),
            v => CharacterLives.Visual(v.Materials, Palette.Butter, "Baker", 3, WorkClips.Knead())
        ),
        Walker(
            Key.SawmillNPC,
            1,
            1,
            1.9f,
            CharacterLives.Villager(Key.SawmillBuilding),
            v => CharacterLives.Visual(v.Materials, Palette.Moss, "Sawyer", 5, WorkClips.Saw())
        ),
    ];

    /// <summary>Kinds in another variation, loaded by name where the game asks for that variation.</summary>
    public static IReadOnlyList<ShellEntry> Variations { get; } =
    [
        // The sawyer as the companion who comes along on adventures.
        Walker(
            Key.SawmillNPC,
            1,
            1,
            1.9f,
            CharacterShells.Companion,
            v => Character(v, Palette.Moss, "Sawyer", 5)
        ) with
        {
            Variation = AssetVariation.AdventureNpc,
        },
    ];

    /// <summary>
    /// Takes the entry Thing makes and copies it with Moves set, so whatever Thing decides about
    /// looks and blocking also holds for characters. IsBuilt is not set on this path. The result
    /// can be refined again: the companion sawyer adds Variation in a further copy and keeps Moves,
    /// because a with expression changes only the members it names. For PlayerCharacter the outcome
    /// is a look of 1 by 1 cells, 1.9 high, with Moves true. A character made through Thing
    /// directly would compile just as well but lack the flag.
    /// </summary>
    private static ShellEntry Walker(
        Key type,
        int width,
        int depth,
        float height,
        Func<ShellTree, BaseStateChart> tree,
        Func<VisualKit, SceneObject> visual
    ) => Thing(type, width, depth, height, tree, visual) with { Moves = true };

    /// <summary>
    /// The base case: the size goes through ShellLook.Cells and the two functions are stored
    /// uncalled. Blocks keeps whatever value ShellLook.Cells gives it, whereas Building always
    /// overwrites it, so a change to that default reaches things and walkers but not buildings.
    /// Width and depth count cells and height is a separate measure, as with Boat, which takes 1 by
    /// 2 cells and is 6 high so that its tap box clears the mast. Swapping width and depth would
    /// still compile and would turn the boat's box across its hull.
    /// </summary>
    private static ShellEntry Thing(
        Key type,
        int width,
        int depth,
        float height,
        Func<ShellTree, BaseStateChart> tree,
        Func<VisualKit, SceneObject> visual
    ) => new(type, ShellLook.Cells(width, depth, height), tree, visual);

    /// <summary>
    /// Makes an entry for what the player can build or own, animals included. Unlike Thing it
    /// states Blocks outright, true unless the row says otherwise, by copying the look before it
    /// goes to the constructor. FarmPlot, Chicken and Sheep pass false: FarmPlot, for example, ends
    /// up 2 by 2 cells, 0.4 high, with Blocks false and IsBuilt true. Cow leaves the argument out
    /// and therefore blocks its cell, so a new animal that should be walked past needs blocks:
    /// false in its own row.
    /// </summary>
    private static ShellEntry Building(
        Key type,
        int width,
        int depth,
        float height,
        Func<ShellTree, BaseStateChart> tree,
        Func<VisualKit, SceneObject> visual,
        bool blocks = true
    ) =>
        new(type, ShellLook.Cells(width, depth, height) with { Blocks = blocks }, tree, visual)
        {
            // Set for every entry this helper makes, whatever blocks was. The two flags are
            // independent: Chicken is built yet does not block, and AnimalSpawnPoint does not
            // block yet is not marked built. Moving a row between Thing and Building therefore
            // changes this flag as well as the source of Blocks, even when the size, tree and
            // visual stay the same.
            IsBuilt = true,
        };

    /// <summary>
    /// Adapts CharacterVisual.Build to the visual function a row needs, taking materials, the tool
    /// hit and the services from the kit at the moment the visual is built, not when the list is
    /// filled. The companion sawyer in Variations uses it with Palette.Moss, "Sawyer" and 5, the
    /// same shirt, name and seed that the SawmillNPC row in All passes to CharacterLives.Visual.
    /// Change those values in both places, or the villager and the companion will no longer be
    /// given the same looks. No work clip is passed here, unlike in that row.
    /// </summary>
    private static SceneObject Character(
        VisualKit v,
        System.Numerics.Vector4 shirt,
        string name,
        int seed
    ) => CharacterVisual.Build(v.Materials, shirt, name, seed, v.Services.ToolHit, v.Services);
}
