using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The woods across the water: a landing with a peddler, a thicket guarded by wolves, a glade beyond.</summary>
internal static class WoodsStage
{
    public static StageMap Map { get; } =
        new()
        {
            StageId = Woods,
            Name = "Woods",
            Rows =
            [
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
                "ccccttttgggg",
            ],
            Areas =
            [
                new StageArea('c', Clearing),
                new StageArea('t', Thicket),
                new StageArea('g', Glade),
            ],
            StartAreas = ['c'],
            Objects =
            [
                new(Peddler, Key.Peddler, 1, 1),
                new(WoodsTree, Key.OakTree, 3, 5),
                new(FirstWoodsBoulder, Key.Boulder, 5, 2),
                new(Encounter, Key.WoodsEncounter, 6, 5),
                new(SecondWoodsBoulder, Key.Boulder, 9, 1),
                new(WoodsChest, Key.WoodChest, 10, 5),
                new(Totem, Key.StoneTotem, 11, 7),
                new(WoodsBush, Key.BerryBush, 8, 6),
                // Left by someone at the edge of the thicket, to blast the boulder out of the way.
                new(WoodsDynamite, Key.DynamiteRegular, 3, 2),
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
