using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Progression;

/// <summary>When buildings, animals and recipes become available, and which placed objects a quest frees.</summary>
internal static class Unlocks
{
    public static IReadOnlyList<ZoneUnlockConfig> Types { get; } =
    [
        AtLevel(Key.FarmPlot, 1),
        AtLevel(S.Bakery, 1),
        AtLevel(S.SawmillBuilding, 1),
        AtLevel(S.Orchard, 1),
        AtLevel(S.BeeHive, 1),
        AtLevel(S.Carrot, 2),
        AtLevel(S.Bench, 2),
        AtLevel(S.Dairy, 3),
        AtLevel(Key.Apartment, 3),
        AtLevel(S.Cow, 4),
        AtLevel(Key.SweetShop, 5),
        AtLevel(Key.AppleJuice, 5),
        AtLevel(S.FlowerBench, 4),
        BySkill(S.SharpAxe, Key.SawmillNPC),
    ];

    /// <summary>The boat is mended by the planks quest.</summary>
    public static IReadOnlyList<ZoneUnlockByQuestConfig> Entities { get; } =
    [new() { EntityId = ShippedIds.Boat, UnlockQuests = [Story.MendTheBoat] }];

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
