using Brindor.ZoneSimulation.Config.Buildings;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Buildings;

/// <summary>The cells each placed type covers and whether the player may move or store it.</summary>
/// <remarks>Only decorations and self-producing buildings can be stored; everything else stays where it is built.</remarks>
internal static class Placement
{
    public static IReadOnlyList<ZoneFootprintConfig> Footprints { get; } =
    [
        Fixed(Key.FarmPlot, 2, 2, movable: true),
        Fixed(S.Bakery, 2, 2, movable: true),
        Fixed(Key.SweetShop, 2, 2, movable: true),
        Fixed(S.Dairy, 2, 2, movable: true),
        Fixed(S.SawmillBuilding, 2, 2, movable: true),
        Fixed(S.Cottage, 2, 2, movable: true),
        Fixed(Key.Apartment, 2, 2, movable: true),
        Fixed(Key.Orderboard, 1, 1, movable: true),
        Fixed(Key.CollectionQuests, 1, 1, movable: true),
        Removable(S.Orchard, 2, 2),
        Removable(S.Bench, 1, 1),
        Removable(S.FlowerBench, 1, 1),
        Fixed(S.BeeHive, 1, 1, movable: true),
        Fixed(S.WishingWell, 2, 2, movable: true),
        Fixed(S.Cow, 1, 1, movable: false),
        Fixed(S.Trough, 1, 1, movable: false),
        Fixed(S.Boat, 1, 1, movable: false),
        Fixed(S.OakTree, 1, 1),
        Fixed(S.Boulder, 1, 1),
        Fixed(S.BerryBush, 1, 1),
        Fixed(S.Honeycomb, 1, 1),
        Fixed(S.WoodChest, 1, 1),
        Fixed(S.StoneTotem, 1, 1),
        Fixed(S.Peddler, 1, 1),
        Fixed(S.WoodsEncounter, 1, 1),
        Fixed(Key.DynamiteRegular, 1, 1),
        Fixed(Key.PlayerCharacter, 1, 1),
        Fixed(Key.BakeryNPC, 1, 1),
        Fixed(Key.SawmillNPC, 1, 1),
    ];

    /// <summary>The hive sets its honeycomb on the cell beside it.</summary>
    public static IReadOnlyList<ZoneChildOffsetConfig> ChildOffsets { get; } =
    [
        new()
        {
            ZoneType = S.BeeHive,
            X = 1,
            Y = 0,
        },
    ];

    private static ZoneFootprintConfig Fixed(
        Key type,
        int width,
        int depth,
        bool movable = false
    ) =>
        new()
        {
            ZoneType = type,
            GridSizeX = width,
            GridSizeY = depth,
            CanBeMoved = movable,
            RotationType = movable ? RotationConfiguration.Quarter : RotationConfiguration.Fixed,
        };

    private static ZoneFootprintConfig Removable(Key type, int width, int depth) =>
        Fixed(type, width, depth, movable: true) with
        {
            CanBeRemoved = true,
            ConsecutiveConstruction = true,
        };
}
