using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Catalogue;

/// <summary>The zone types the shipped design adds to those the rules name.</summary>
/// <remarks>
/// Values are frozen like the rules' own: saves, texts and uploaded actions store them. A new type is one line
/// with a fresh value that is unique, non-zero and never reused; goods of the group Upgrade take values from
/// <see cref="Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.UpgradeRecipeValues"/> up.
/// </remarks>
public static class ShippedKeys
{
    public const Key Apple = (Key)(795076912);

    public const Key Bakery = (Key)(736166028);

    public const Key BakeryBoost = (Key)(1708624784);

    public const Key BeeHive = (Key)(747387699);

    public const Key Bench = (Key)(-1122469645);

    public const Key Berries = (Key)(-367874201);

    public const Key BerryBush = (Key)(1115572878);

    public const Key Boat = (Key)(1679063016);

    public const Key Boulder = (Key)(-1293120936);

    public const Key Bread = (Key)(-1138221818);

    public const Key BuddyBoost = (Key)(1648460717);

    public const Key Carrot = (Key)(-1840793965);

    public const Key Cheese = (Key)(-172053752);

    public const Key CinematicArrival = (Key)(1069412268);

    public const Key Compost = (Key)(826285560);

    public const Key Cottage = (Key)(-369562206);

    public const Key Cow = (Key)(-1310194237);

    public const Key CowFeed = (Key)(-1324029113);

    public const Key Dairy = (Key)(818285135);

    public const Key FlowerBench = (Key)(-1192774494);

    public const Key ForestCollection = (Key)(-444214249);

    public const Key GoldenLeaf = (Key)(333926349);

    public const Key Honey = (Key)(468462250);

    public const Key Honeycomb = (Key)(-408858014);

    public const Key Milk = (Key)(1572974872);

    public const Key OakTree = (Key)(1458240738);

    public const Key Orchard = (Key)(599992530);

    public const Key OrderBoost = (Key)(-1581375856);

    public const Key Peddler = (Key)(-888160559);

    public const Key Planks = (Key)(1268985848);

    public const Key Rain = (Key)(-1242484830);

    public const Key SawmillBuilding = (Key)(-228931972);

    public const Key SawmillSkill1 = (Key)(36638316);

    public const Key SawmillSkill2 = (Key)(-87246909);

    public const Key SharpAxe = (Key)(2129831543);

    public const Key Stone = (Key)(-181043477);

    public const Key StoneTotem = (Key)(298573091);

    public const Key Trough = (Key)(1637029492);

    public const Key Wheat = (Key)(-1537221159);

    public const Key WishingWell = (Key)(-1655320560);

    public const Key Wood = (Key)(-1594582776);

    public const Key WoodChest = (Key)(285740695);

    public const Key WoodsEncounter = (Key)(-1664628921);
}
