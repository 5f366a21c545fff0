using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using S = Brindor.Design.Catalogue.ShippedKeys;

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
                new(Peddler, S.Peddler, 1, 1),
                new(WoodsTree, S.OakTree, 3, 5),
                new(FirstWoodsBoulder, S.Boulder, 5, 2),
                new(Encounter, S.WoodsEncounter, 6, 5),
                new(SecondWoodsBoulder, S.Boulder, 9, 1),
                new(WoodsChest, S.WoodChest, 10, 5),
                new(Totem, S.StoneTotem, 11, 7),
                new(WoodsBush, S.BerryBush, 8, 6),
            ],
            Markers = [new(Landing, 0, 3)],
            BattleEncounters = [Battles.Wolves],
            Layout = new StageLayout
            {
                PlayerStartX = 0,
                PlayerStartY = 3,
                WeatherCondition = S.Rain,
                Theme = AssetVariation.Forest,
            },
        };
}
