using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>When buildings, animals and recipes become available, and which placed objects a quest frees.</summary>
internal static class Unlocks
{
    /// <summary>Every level from 2 opens something new for the level-up screen to show.</summary>
    public static IReadOnlyList<ZoneUnlockConfig> Types { get; } =
    [
        AtLevel(Key.FarmPlot, 1),
        AtLevel(Key.Bakery, 1),
        AtLevel(Key.SawmillBuilding, 1),
        AtLevel(Key.Orchard, 1),
        AtLevel(Key.BeeHive, 1),
        AtLevel(Key.Woodlot, 1),
        AtLevel(Key.Quarry, 1),
        AtLevel(Key.WeatherVane, 1),
        AtLevel(Key.Carrot, 2),
        AtLevel(Key.Bench, 2),
        AtLevel(Key.Corn, 3),
        AtLevel(Key.Bricks, 3),
        AtLevel(Key.Dairy, 4),
        AtLevel(Key.Butter, 4),
        // One cow from level 4 and a second from level 7, the two the price list sells.
        Restricted(Key.Cow, 4, 7),
        AtLevel(Key.FlowerBench, 4),
        AtLevel(Key.Apartment, 5),
        AtLevel(Key.SweetShop, 6),
        AtLevel(Key.AppleJuice, 6),
        AtLevel(Key.Lollipop, 6),
        AtLevel(Key.Chicken, 7),
        AtLevel(Key.Egg, 7),
        AtLevel(Key.Strawberry, 8),
        AtLevel(Key.StrawberryJam, 8),
        AtLevel(Key.Cake, 9),
        AtLevel(Key.OilMill, 10),
        AtLevel(Key.Sunflower, 10),
        AtLevel(Key.SunflowerOil, 10),
        AtLevel(Key.Sheep, 11),
        AtLevel(Key.Wool, 11),
        AtLevel(Key.Pumpkin, 12),
        AtLevel(Key.PumpkinPie, 12),
        AtLevel(Key.Kitchen, 13),
        AtLevel(Key.Popcorn, 13),
        AtLevel(Key.Soup, 13),
        AtLevel(Key.Loom, 14),
        AtLevel(Key.Yarn, 14),
        AtLevel(Key.Sweater, 15),
        BySkill(Key.SharpAxe, Key.SawmillNPC),
        // Opens with the quest that builds it, so that its building steps all fall within that quest.
        ByQuest(Key.Masonry, Story.AcrossTheWater),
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

    private static ZoneUnlockConfig Restricted(Key type, params int[] levels) =>
        AtLevel(type, levels[0]) with
        {
            UnlockLevels = [.. levels],
            IsRestricted = true,
        };

    private static ZoneUnlockConfig ByQuest(Key type, EntityId quest) =>
        AtLevel(type, 0) with
        {
            UnlockLevels = [],
            UnlockQuestIds = [quest],
        };

    private static ZoneUnlockConfig BySkill(Key type, Key tree) =>
        AtLevel(type, 0) with
        {
            UnlockLevels = [],
            UnlockSkillTrees = [tree],
        };
}
