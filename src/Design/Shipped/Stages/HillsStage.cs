using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Shipped.Stages.ShippedIds;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The frosted hills beyond the woods: snowy foothills with a peddler, a rocky slope, a summit with a chest.</summary>
/// <remarks>Each area opens when the one before is cleared; a stick of dynamite lies by a rock in each of the first two.</remarks>
internal static class HillsStage
{
    public static StageMap Map { get; } =
        new()
        {
            StageId = Hills,
            Name = "Hills",
            // Frosted firs and drifts close in wherever no area is drawn, and the paths climb between them.
            Rows =
            [
                "....ffffsss.........ttt.",
                "ffffffffsss.........ttt.",
                "ffffffffssssssss....ttt.",
                "ffffffffssssssss....ttt.",
                "ffffffffssssssssttttttt.",
                "ffffffffssssssssttttttt.",
                "ffffffffssssssssttttttt.",
                "ffffffffssssssssttttttt.",
                "ffffffffssssssssttttttt.",
                "ffffffffssssssssttttttt.",
                "ffffffff...sssss.tttttt.",
                "ffffffff...sssss.ttt....",
                "....ffff...sss...ttt....",
                "....ffff...sss...ttt....",
                "....ffff...sss...ttt....",
                "....ffff...sss...ttt....",
            ],
            Areas =
            [
                new StageArea('f', Foothills),
                new StageArea('s', Slope),
                new StageArea('t', Summit),
            ],
            StartAreas = ['f'],
            Objects =
            [
                new(HillsPeddler, Key.Peddler, 2, 3),
                new(FoothillPine, Key.OakTree, 6, 11),
                new(FoothillShrub, Key.BerryBush, 5, 4),
                new(SecondFoothillPine, Key.OakTree, 4, 9),
                new(FoothillRock, Key.Boulder, 6, 1),
                new(FoothillDynamite, Key.DynamiteRegular, 5, 2),
                new(SlopePine, Key.OakTree, 9, 2),
                new(SecondSlopePine, Key.OakTree, 14, 10),
                new(SlopeRock, Key.Boulder, 11, 6),
                new(SecondSlopeRock, Key.Boulder, 12, 13),
                new(SlopeChest, Key.WoodChest, 13, 3),
                new(SlopeDynamite, Key.DynamiteRegular, 12, 7),
                new(SummitPine, Key.OakTree, 18, 13),
                new(SummitRock, Key.Boulder, 21, 4),
                new(SummitShrub, Key.BerryBush, 17, 6),
                new(SummitChest, Key.WoodChest, 20, 9),
            ],
            Markers = [new(HillsLanding, 0, 7)],
            Layout = new StageLayout
            {
                PlayerStartX = 1,
                PlayerStartY = 7,
                WeatherCondition = Key.Sun,
                Theme = AssetVariation.Snowy,
            },
        };
}
