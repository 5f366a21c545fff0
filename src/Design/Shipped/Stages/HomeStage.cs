using Brindor.Design.Shipped.Buildings;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The home island: a village with fields and a bakery, and a pasture behind the trees.</summary>
/// <remarks>
/// The village is open at the start; clearing its trees and bush opens the pasture, whose animals, trough,
/// orchard, hive, well and boat the rules create when it opens.
/// </remarks>
internal static class HomeStage
{
    public static StageMap Map { get; } =
        new()
        {
            StageId = Home,
            Name = "Home",
            Rows =
            [
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
                "vvvvvvvvpppppppp",
            ],
            Areas = [new StageArea('v', Village), new StageArea('p', Pasture)],
            StartAreas = ['v'],
            Objects =
            [
                new(FirstPlot, Key.FarmPlot, 1, 1),
                new(SecondPlot, Key.FarmPlot, 1, 4),
                new(Bakery, Key.Bakery, 4, 1) { ConstructionStage = Construction.Finished },
                new(Cottage, Key.Cottage, 4, 5),
                new(Orderboard, Key.Orderboard, 1, 8),
                new(CollectionBoard, Key.CollectionQuests, 3, 8),
                new(FirstTree, Key.OakTree, 6, 8),
                new(SecondTree, Key.OakTree, 6, 10),
                new(Bush, Key.BerryBush, 4, 10),
                new(Cow, Key.Cow, 9, 1),
                new(FirstTrough, Key.Trough, 12, 1),
                new(SecondTrough, Key.Trough, 13, 1),
                new(Orchard, Key.Orchard, 9, 4),
                new(BeeHive, Key.BeeHive, 12, 4),
                new(WishingWell, Key.WishingWell, 9, 7),
                new(Sawmill, Key.SawmillBuilding, 12, 7)
                {
                    ConstructionStage = Construction.Finished,
                },
                new(Boat, Key.Boat, 15, 10),
                new(Baker, Key.BakeryNPC, 3, 3),
                new(Sawyer, Key.SawmillNPC, 14, 7),
                new(Boulder, Key.Boulder, 10, 10),
                // Broken until the player repairs it; then it tells the weather.
                new(WeatherVane, Key.WeatherVane, 7, 3) { ConstructionStage = 0 },
                new(HomeChest, Key.WoodChest, 13, 10),
                new(FirstChickenFeeder, Key.ChickenFeeder, 14, 2),
                new(SecondChickenFeeder, Key.ChickenFeeder, 15, 2),
                new(FirstHayRack, Key.HayRack, 14, 4),
                new(SecondHayRack, Key.HayRack, 15, 4),
                new(HenSpots[0], Key.AnimalSpawnPoint, 14, 1),
                new(HenSpots[1], Key.AnimalSpawnPoint, 15, 1),
                new(SheepSpots[0], Key.AnimalSpawnPoint, 14, 3),
                new(SheepSpots[1], Key.AnimalSpawnPoint, 15, 3),
            ],
            ReservedIds =
            [
                .. ReservedPlots.Select(id => new StageReservedId(id, Key.FarmPlot)),
                .. ReservedDairies.Select(id => new StageReservedId(id, Key.Dairy)),
                .. ReservedCows.Select(id => new StageReservedId(id, Key.Cow)),
                .. ReservedApartments.Select(id => new StageReservedId(id, Key.Apartment)),
                .. ReservedSweetShops.Select(id => new StageReservedId(id, Key.SweetShop)),
                .. ReservedMasonries.Select(id => new StageReservedId(id, Key.Masonry)),
                .. ReservedOilMills.Select(id => new StageReservedId(id, Key.OilMill)),
                .. ReservedKitchens.Select(id => new StageReservedId(id, Key.Kitchen)),
                .. ReservedLooms.Select(id => new StageReservedId(id, Key.Loom)),
                .. ReservedChickens.Select(id => new StageReservedId(id, Key.Chicken)),
                .. ReservedSheep.Select(id => new StageReservedId(id, Key.Sheep)),
            ],
            Markers = [new(BakerSpot, 3, 4), new(SawyerSpot, 11, 9)],
            Layout = new StageLayout
            {
                PlayerStartX = 3,
                PlayerStartY = 6,
                IsBuildableStage = true,
                NextStoryStageId = Woods,
                WeatherCondition = Key.Sun,
                Theme = AssetVariation.Forest,
            },
        };
}
