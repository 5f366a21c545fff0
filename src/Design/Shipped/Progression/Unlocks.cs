using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>When buildings, animals and recipes become available, and which placed objects a quest frees.</summary>
internal static class Unlocks
{
    public static IReadOnlyList<ZoneUnlockConfig> Types { get; } =
    [
        AtLevel(Key.FarmPlot, 1),
        AtLevel(Key.Bakery, 1),
        AtLevel(Key.SawmillBuilding, 1),
        AtLevel(Key.Orchard, 1),
        AtLevel(Key.BeeHive, 1),
        AtLevel(Key.WeatherVane, 1),
        AtLevel(Key.Carrot, 2),
        AtLevel(Key.Bench, 2),
        AtLevel(Key.Dairy, 3),
        AtLevel(Key.Apartment, 3),
        AtLevel(Key.Cow, 4),
        AtLevel(Key.SweetShop, 5),
        AtLevel(Key.AppleJuice, 5),
        AtLevel(Key.FlowerBench, 4),
        AtLevel(Key.Corn, 3),
        AtLevel(Key.Masonry, 3),
        AtLevel(Key.Bricks, 3),
        AtLevel(Key.Butter, 4),
        AtLevel(Key.Chicken, 5),
        AtLevel(Key.Egg, 5),
        AtLevel(Key.Strawberry, 6),
        AtLevel(Key.StrawberryJam, 6),
        AtLevel(Key.Lollipop, 6),
        AtLevel(Key.Cake, 7),
        AtLevel(Key.OilMill, 7),
        AtLevel(Key.Sunflower, 7),
        AtLevel(Key.SunflowerOil, 7),
        AtLevel(Key.Sheep, 8),
        AtLevel(Key.Wool, 8),
        AtLevel(Key.Pumpkin, 9),
        AtLevel(Key.PumpkinPie, 9),
        AtLevel(Key.Kitchen, 10),
        AtLevel(Key.Popcorn, 10),
        AtLevel(Key.Soup, 11),
        AtLevel(Key.Loom, 12),
        AtLevel(Key.Yarn, 12),
        AtLevel(Key.Sweater, 13),
        BySkill(Key.SharpAxe, Key.SawmillNPC),
    ];

    /// <summary>The boat is mended by the planks quest; the hills are found once the wolves are gone.</summary>
    public static IReadOnlyList<ZoneUnlockByQuestConfig> Entities { get; } =
    [
        new() { EntityId = ShippedIds.Boat, UnlockQuests = [Story.MendTheBoat] },
        new() { EntityId = ShippedIds.Hills, UnlockQuests = [Story.WolvesInTheThicket] },
    ];

    private static ZoneUnlockConfig AtLevel(Key type, int level) =>
        new()
        {
            ZoneType = type,
            UnlockLevels = [level],
            UnlockQuestIds = [],
            UnlockSkillTrees = [],
            UnlockRequiredBuilding = [],
        };

    private static ZoneUnlockConfig BySkill(Key type, Key tree) =>
        AtLevel(type, 0) with
        {
            UnlockLevels = [],
            UnlockSkillTrees = [tree],
        };
}
