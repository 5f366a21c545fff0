using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Buildings;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Buildings;

/// <summary>The cells each placed type covers and whether the player may move or store it.</summary>
/// <remarks>Only decorations and self-producing buildings can be stored; everything else stays where it is built.</remarks>
internal static class Placement
{
    public static IReadOnlyList<ZoneFootprintConfig> Footprints { get; } =
    [
        .. ShippedEntities.All.Footprints(),
        .. ShippedEntities.All.BuildingFootprints(),
        // A spot takes no room: the animal bought for it stands on its cell.
        Fixed(Key.AnimalSpawnPoint, 0, 0),
        Fixed(Key.Boat, 1, 1, movable: false),
        Fixed(Key.Silo, 1, 1),
        Fixed(Key.Barn, 2, 2),
        Fixed(Key.OakTree, 1, 1),
        Fixed(Key.Boulder, 1, 1),
        Fixed(Key.BerryBush, 1, 1),
        Fixed(Key.WoodChest, 1, 1),
        Fixed(Key.StoneTotem, 1, 1),
        Fixed(Key.Peddler, 1, 1),
        Fixed(Key.WoodsEncounter, 1, 1),
        Fixed(Key.DynamiteRegular, 1, 1),
        Fixed(Key.DynamiteCrate, 1, 1),
        Fixed(Key.PlayerCharacter, 1, 1),
        Fixed(Key.BakeryNPC, 1, 1),
        Fixed(Key.SawmillNPC, 1, 1),
    ];

    /// <summary>Each resource factory sets what it grows on the cell beside it.</summary>
    public static IReadOnlyList<ZoneChildOffsetConfig> ChildOffsets { get; } =
    [.. ShippedEntities.All.ChildOffsets()];

    private static ZoneFootprintConfig Fixed(
        Key type,
        int width,
        int depth,
        bool movable = false
    ) => Rows.Footprint(type, width, depth, movable);
}
