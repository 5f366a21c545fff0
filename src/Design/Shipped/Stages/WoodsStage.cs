using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The woods across the water: a landing with a peddler, a thicket beside the wolves' den, a glade beyond.</summary>
internal static class WoodsStage
{
    public static StageMap Map { get; } =
        new()
        {
            StageId = Woods,
            Name = "Woods",
            // The wood closes in wherever no area is drawn: nobody walks there, and its trees grow on it.
            Rows =
            [
                "........................",
                ".......ttttt............",
                "ccc....ttttttttgggggg...",
                "cccccccttttttttgggggg...",
                "cccccccttttttttggggggg..",
                "cccccccttttttttggggggg..",
                "cccccccttttttttggggggg..",
                ".....ccttttttttggggggg..",
                ".....ccttttttttggggggg..",
                ".....cccddddd...gggggg..",
                "........ddddd...gggggg..",
                "........ddddd...........",
                ".........dddd...........",
                ".........ddd............",
            ],
            Areas =
            [
                new StageArea('c', Clearing),
                new StageArea('t', Thicket),
                new StageArea('d', Den),
                new StageArea('g', Glade),
            ],
            StartAreas = ['c'],
            // The landing holds nothing to clear, so the fog lifts from the den and the thicket on arrival.
            Objects =
            [
                new(Peddler, Key.Peddler, 2, 4),
                new(Encounter, Key.WoodsEncounter, 10, 11),
                new(ThicketTree, Key.OakTree, 8, 2),
                new(WoodsTree, Key.OakTree, 9, 6),
                // Left by someone at the edge of the thicket, to blast the boulder out of the way.
                new(WoodsCrate, Key.DynamiteCrate, 10, 2),
                new(FirstWoodsBoulder, Key.Boulder, 11, 4),
                new(WoodsBush, Key.BerryBush, 13, 5),
                // Found once the wolves are faced: brought by their quest, so that a retreat does not bar them.
                new(WoodsChest, Key.WoodChest, 11, 7) { Hidden = true },
                new(Totem, Key.StoneTotem, 13, 7) { Hidden = true },
                new(SecondWoodsBoulder, Key.Boulder, 18, 5),
                // A lit stick by the glade's boulder, set off where it lies for its price in gems.
                new(WoodsDynamite, Key.DynamiteRegular, 17, 5),
                new(GladeBush, Key.BerryBush, 19, 3),
                new(GladeTree, Key.OakTree, 20, 9),
            ],
            Markers = [new(Landing, 0, 3)],
            BattleEncounters = [Battles.Wolves],
            Layout = new StageLayout
            {
                PlayerStartX = 0,
                PlayerStartY = 3,
                WeatherCondition = Key.Rain,
                Theme = AssetVariation.Forest,
            },
        };
}
