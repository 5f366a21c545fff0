/*
 * Fixed tables tie the two characters to their buildings, gifts, skills and cinematics, with the
 * collection beside them. Rows refer to each other by key, so a skill names the skills it depends
 * on and a gift names the character it belongs to. Two private helpers fill in what the skill rows
 * and the tutorial cinematics have in common.
 */
using Brindor.Design.Shipped.Energy;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>The baker and the sawyer: their homes, gifts, skill trees, friendship, and the collection they keep.</summary>
internal static class Characters
{
    /// <summary>
    /// One row per character; the same NpcType keys recur in the gifts and skills below, so a new
    /// character needs rows there too.
    /// </summary>
    public static IReadOnlyList<ZoneNpcConfig> Homes { get; } =
    [
        new() { NpcType = Key.BakeryNPC, BuildingType = Key.Bakery },
        new() { NpcType = Key.SawmillNPC, BuildingType = Key.SawmillBuilding },
    ];

    /// <summary>
    /// MaxLevel repeats the friendship level count that Levels keeps in its own private constant to
    /// build the curves; change both together.
    /// </summary>
    public static ZoneFriendshipConfig Friendship { get; } =
        new()
        {
            MaxLevel = 5,
            MaxOrder = 1,
            DailyOrderLimit = 2,
            OrderChance = 20,
        };

    /// <summary>
    /// Points belong to a pair of good and character.
    /// </summary>
    public static IReadOnlyList<ZoneGiftConfig> Gifts { get; } =
    [
        new()
        {
            // Honey counts 10 for the baker and has no row for the sawyer, while cheese counts 25.
            GiftType = Key.Honey,
            NpcType = Key.BakeryNPC,
            FriendshipPoint = 10,
        },
        new()
        {
            GiftType = Key.Cheese,
            NpcType = Key.BakeryNPC,
            FriendshipPoint = 25,
        },
        new()
        {
            GiftType = Key.Apple,
            NpcType = Key.SawmillNPC,
            FriendshipPoint = 5,
        },
        new()
        {
            GiftType = Key.Planks,
            NpcType = Key.SawmillNPC,
            FriendshipPoint = 10,
        },
    ];

    /// <summary>The sawyer comes along into the woods and finds more in chests.</summary>
    public static IReadOnlyList<ZoneAdventureNpcConfig> Buddies { get; } =
    [new() { NpcType = Key.SawmillNPC, TreasureChestExtraLootTableId = Loot.BuddyChestTable }];

    /// <summary>
    /// Each tree is a single chain: the first skill has no dependency and each later one names the
    /// skill just before it. The baker's costs add up to 20, the sawyer's to 3. Removing or
    /// reordering a skill means relinking the one after it.
    /// </summary>
    public static IReadOnlyList<ZoneSkillConfig> Skills { get; } =
    [
        Skill(Key.BakeryNPC, Key.BakerySkill1, 1, [], [Coins(20)]),
        Skill(Key.BakeryNPC, Key.BakerySkill2, 1, [Key.BakerySkill1], [Coins(30)]),
        Skill(Key.BakeryNPC, Key.BakerySkill3, 2, [Key.BakerySkill2], [Gems(2)]),
        Skill(Key.BakeryNPC, Key.BakerySkill4, 2, [Key.BakerySkill3], [Coins(50)]),
        Skill(Key.BakeryNPC, Key.BakerySkill5, 3, [Key.BakerySkill4], [Of(Key.BakeryBoost, 1)]),
        Skill(Key.BakeryNPC, Key.BakerySkill6, 3, [Key.BakerySkill5], [Gems(3)]),
        Skill(Key.BakeryNPC, Key.BakerySkill7, 4, [Key.BakerySkill6], [Coins(80)]),
        Skill(Key.BakeryNPC, Key.BakerySkill8, 4, [Key.BakerySkill7], [Gems(5)]),
        Skill(Key.SawmillNPC, Key.SawmillSkill1, 1, [], [Coins(20)]) with
        {
            Unlock = Of(Key.SharpAxe, 1),
            MaxIncrement = Of(Key.SharpAxe, 1),
        },
        Skill(Key.SawmillNPC, Key.SawmillSkill2, 2, [Key.SawmillSkill1], [Of(Key.BuddyBoost, 1)]),
    ];

    /// <summary>
    /// Keyed by CollectionId, with the required goods listed together in one row.
    /// </summary>
    public static IReadOnlyList<ZoneCollectionConfig> Collections { get; } =
    [
        new()
        {
            // Two goods stand against one reward of 5 gems and 20 experience.
            CollectionId = Key.ForestCollection,
            RequiredResource = [Key.GoldenLeaf, Key.AncientRuneRelic],
            Rewards = [Gems(5), Xp(20)],
        },
    ];

    /// <summary>The cinematic whose end completes the tutorial: the loaf from the bakery, after the arrival and the harvest.</summary>
    public const Key LastTutorialCinematic = Key.CinematicFreshBread;

    /// <summary>The tutorial's parts, each played while its quest is open, so that a quit replays only that part.</summary>
    public static IReadOnlyList<ZoneCinematicConfig> Cinematics { get; } =
    [
        Tutorial(Key.CinematicArrival),
        Tutorial(Key.CinematicFirstHarvest),
        Tutorial(Key.CinematicFreshBread),
        // The first battle with the wolves, guided while it is fought.
        new()
        {
            Cinematic = Key.CinematicFirstBattle,
            StageFilter = ShippedIds.Woods,
            InGameCinematic = true,
            InBattle = true,
        },
    ];

    /// <summary>
    /// Shared by the home stage's three parts. The battle cinematic is written out instead, since
    /// it plays in the woods, sets InBattle and leaves WaitForMainHud at its default.
    /// </summary>
    private static ZoneCinematicConfig Tutorial(Key cinematic) =>
        new()
        {
            Cinematic = cinematic,
            StageFilter = ShippedIds.Home,
            InGameCinematic = true,
            WaitForMainHud = true,
        };

    /// <summary>
    /// An empty list for the dependencies marks the start of a tree. Unlock and MaxIncrement stay
    /// unset here; the first sawyer skill adds them through a with expression, which changes a copy
    /// of the result.
    /// </summary>
    private static ZoneSkillConfig Skill(
        Key tree,
        Key skill,
        int cost,
        Key[] after,
        ZoneIntData[] rewards
    ) =>
        new()
        {
            SkillTreeType = tree,
            SkillType = skill,
            Dependencies = after,
            Cost = cost,
            Rewards = rewards,
        };
}
