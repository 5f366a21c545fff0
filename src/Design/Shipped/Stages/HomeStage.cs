using Brindor.Design.Shipped.Buildings;
using Brindor.Design.Shipped.Entities;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>
/// The home island: a village with fields and a bakery, a pasture behind the trees, a meadow for hens and sheep
/// behind the rock, and an orchard hill beyond.
/// </summary>
/// <remarks>
/// The village is open at the start; clearing its trees and bush opens the pasture, whose animals, trough,
/// orchard, hive, well and boat the rules create when it opens. Clearing the pasture opens the meadow, and
/// clearing the meadow the hill. The village touches the pasture alone, so that it opens nothing else.
/// </remarks>
internal static class HomeStage
{
    /// <summary>The columns of land, from the west; the sea fills the rest of the map.</summary>
    public const int LandColumns = 30;

    public static StageMap Map { get; } =
        new()
        {
            StageId = Home,
            Name = "Home",
            Rows =
            [
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvpppppppppppppppppppppppppppp",
                "vvvvvvvvvvppppmmmmmmmmmmmmmmmmmmmmmmmm",
                "vvvvvvvvvvppppmmmmmmmmmmmmmmmmmmmmmmmm",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
                "vvvvvvvvvvppppmmmmmmmmmmoooooooooooooo",
            ],
            Areas =
            [
                new StageArea('v', Village),
                new StageArea('p', Pasture),
                new StageArea('m', Meadow),
                new StageArea('o', OrchardHill),
            ],
            StartAreas = ['v'],
            Objects =
            [
                new(FirstPlot, Key.FarmPlot, 1, 1),
                new(SecondPlot, Key.FarmPlot, 1, 4),
                new(Bakery, Key.Bakery, 4, 1) { ConstructionStage = Construction.Finished },
                new(Cottage, Key.Cottage, 4, 5),
                new(Orderboard, Key.Orderboard, 1, 8),
                new(CollectionBoard, Key.CollectionQuests, 3, 8),
                // Where the harvest and the goods are kept; a tap shows what each holds.
                new(Silo, Key.Silo, 1, 12) { ConstructionStage = Construction.Finished },
                new(Barn, Key.Barn, 3, 12) { ConstructionStage = Construction.Finished },
                new(MarketStall, Key.MarketStall, 6, 12)
                {
                    ConstructionStage = Construction.Finished,
                },
                // The trees and the bush that hide the pasture are all the village holds to clear.
                new(FirstTree, Key.OakTree, 6, 8),
                new(SecondTree, Key.OakTree, 6, 10),
                new(Bush, Key.BerryBush, 4, 10),
                new(VillageChest, Key.WoodChest, 2, 16),
                // Laid out from the start, it names the level that lets the player build it.
                new(OilMillSite, Key.OilMill, 5, 14) { ConstructionStage = 0 },
                new(Baker, Key.BakeryNPC, 3, 3),
                // A farmyard for bought animals at the village's north end, clear of the fog: a new island has
                // it from the start, where an area that opens later would hand it to saves already past that area
                // as their logs replay.
                new(CowShed, Key.CowShed, 6, 17) { ConstructionStage = Construction.Finished },
                new(HenHouse, Key.HenHouse, 4, 18) { ConstructionStage = Construction.Finished },
                // Broken until the player repairs it; then it tells the weather.
                new(WeatherVane, Key.WeatherVane, 7, 3) { ConstructionStage = 0 },
                // The pasture: the cow, the hive, the well and the sawmill, and a lane north to the meadow.
                new(Cow, Key.Cow, 12, 1),
                new(FirstTrough, Key.Trough, 15, 1),
                new(SecondTrough, Key.Trough, 16, 1),
                new(Orchard, Key.Orchard, 12, 4),
                new(BeeHive, Key.BeeHive, 15, 4),
                // Where wood and stone keep coming from once the oaks and rocks are gone.
                new(Woodlot, Key.Woodlot, 18, 4),
                new(Quarry, Key.Quarry, 21, 4),
                new(WishingWell, Key.WishingWell, 12, 7),
                new(Sawmill, Key.SawmillBuilding, 15, 7)
                {
                    ConstructionStage = Construction.Finished,
                },
                new(Sawyer, Key.SawmillNPC, 17, 7),
                new(PastureRock, Key.Boulder, 21, 8),
                new(PastureBush, Key.BerryBush, 24, 2),
                new(SecondPastureBush, Key.BerryBush, 27, 7),
                // The rock in the lane keeps the meadow shut until it is broken.
                new(Boulder, Key.Boulder, 10, 10),
                new(HomeChest, Key.WoodChest, 13, 10),
                // Moored at the end of the jetty, out on the water.
                new(Boat, Key.Boat, 36, 5),
                // The meadow: hens by their feeders, sheep by their racks.
                new(FirstChickenFeeder, Key.ChickenFeeder, 15, 14),
                new(SecondChickenFeeder, Key.ChickenFeeder, 16, 14),
                new(FirstHayRack, Key.HayRack, 20, 14),
                new(SecondHayRack, Key.HayRack, 21, 14),
                new(MeadowHen, Key.Chicken, 15, 16),
                new(MeadowSheep, Key.Sheep, 20, 16),
                // Where a bought cow, hen or sheep comes to stand.
                new(CowSpots[0], Key.AnimalSpawnPoint, 13, 2),
                new(CowSpots[1], Key.AnimalSpawnPoint, 14, 2),
                new(HenSpots[0], Key.AnimalSpawnPoint, 17, 15),
                new(HenSpots[1], Key.AnimalSpawnPoint, 17, 16),
                new(SheepSpots[0], Key.AnimalSpawnPoint, 22, 15),
                new(SheepSpots[1], Key.AnimalSpawnPoint, 22, 16),
                new(MeadowTree, Key.OakTree, 18, 18),
                new(MeadowBush, Key.BerryBush, 26, 11),
                new(SecondMeadowBush, Key.BerryBush, 14, 19),
                // The orchard hill: a rock with a stick of dynamite left beside it, and a chest.
                new(HillTree, Key.OakTree, 25, 17),
                new(SecondHillTree, Key.OakTree, 28, 15),
                new(HillBush, Key.BerryBush, 26, 13),
                new(HillBoulder, Key.Boulder, 28, 18),
                new(HillDynamite, Key.DynamiteRegular, 27, 17),
                new(HillChest, Key.WoodChest, 27, 13),
            ],
            ReservedIds =
            [
                .. ShippedEntities.All.BuildingReservedIds(),
                // Owns the hired workers' lifetimes, whose timers look its type up.
                new StageReservedId(EntityIdConstants.PremiumWorkers, Key.Worker),
                .. ShippedEntities.All.ReservedIds(),
            ],
            Markers = [new(BakerSpot, 3, 4), new(SawyerSpot, 14, 9)],
            Layout = new StageLayout
            {
                PlayerStartX = 3,
                PlayerStartY = 6,
                // The last columns are the bay the boat lies in.
                BuildingGridWidth = LandColumns,
                IsBuildableStage = true,
                NextStoryStageId = Woods,
                WeatherCondition = Key.Sun,
                Theme = AssetVariation.Forest,
            },
        };
}
