using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Progression;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>When buildings, animals and recipes become available, and which placed objects a quest frees.</summary>
/// <remarks>Every type that opens by level, quest or skill brings its unlock with its declaration.</remarks>
internal static class Unlocks
{
    public const int FirestormLevel = 3;

    public const int MendLevel = 6;

    /// <summary>Every level from 2 opens something new for the level-up screen to show.</summary>
    public static IReadOnlyList<ZoneUnlockConfig> Types { get; } =
    [
        // The level-up screen lists what a level opens in this order.
        .. ShippedEntities.All.Unlocks(),
        .. ShippedEntities.All.ResourceFactoryUnlocks(),
        .. ShippedEntities.All.BuildingUnlocks(),
        // The battle's abilities: a firestorm on the enemy from the first fights, the healers' blessing later.
        AtLevel(Key.Firestorm, FirestormLevel),
        AtLevel(Key.Mend, MendLevel),
    ];

    /// <summary>The boat is mended by the planks quest; the hills are found once the wolves are gone.</summary>
    public static IReadOnlyList<ZoneUnlockByQuestConfig> Entities { get; } =
    [
        new() { EntityId = ShippedIds.Boat, UnlockQuests = [Story.MendTheBoat] },
        new() { EntityId = ShippedIds.Hills, UnlockQuests = [Story.WolvesInTheThicket] },
    ];

    private static ZoneUnlockConfig AtLevel(Key type, int level) => Unlock.AtLevel(level).For(type);
}
