using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>Fifteen player levels, five friendship levels per character, and the order board's slots by level.</summary>
internal static class Levels
{
    public const int MaxPlayerLevel = 15;

    private const int MaxFriendshipLevel = 5;

    // Experience from each level to the next; the last level needs none. The story's quests carry most of it,
    // the order board the rest, so that a level is an hour's evening play at most.
    private static readonly int[] PlayerXp =
    [
        20,
        40,
        70,
        100,
        130,
        160,
        180,
        200,
        220,
        240,
        260,
        280,
        300,
        320,
        0,
    ];

    public static IReadOnlyList<ZoneLevelConfigs> Curves { get; } =
    [
        new()
        {
            Target = Key.PlayerCharacter,
            levelDefinitions =
            [
                .. Enumerable
                    .Range(1, MaxPlayerLevel)
                    .Select(level => Definition(level, PlayerXp[level - 1], PlayerRewards(level))),
            ],
        },
        Friendship(Key.BakeryNPC),
        Friendship(Key.SawmillNPC),
    ];

    /// <summary>From level 0, which the order generation reads for level 1; level 0 opens no slot.</summary>
    public static IReadOnlyList<ZonePlayerLevelConfig> PlayerLevels { get; } =
    [
        .. Enumerable
            .Range(0, MaxPlayerLevel + 1)
            .Select(level => new ZonePlayerLevelConfig
            {
                PlayerLevel = level,
                MinQuestWeight = 1,
                MaxQuestWeight = 5 + level,
                MinStackWeight = 1,
                MaxStackWeight = 10 + level,
                UnlockedResourcesAndRecipes = [],
                UnlockedBuildings = [],
                BalancedOrderDistribution = 100,
                DifficultyEasyWeight = 100,
                OrderSlots = level switch
                {
                    0 => 0,
                    1 => 2,
                    < 5 => 3,
                    _ => 4,
                },
            }),
    ];

    // Coins every level; gems and energy by turns; a boost, a decoration or a skill point now and then.
    private static List<ZoneIntData> PlayerRewards(int level) =>
        level switch
        {
            1 => [],
            2 => [Coins(30), Of(Key.ResourceSkipFeature, 1)],
            3 => [Coins(40), Gems(2)],
            4 => [Coins(50), Energy(20), Of(Key.MemoryFragment, 1)],
            5 => [Coins(60), Gems(3), Of(Key.BakeryBoost, 1)],
            6 => [Coins(70), Energy(30), Of(Key.Bench, 1)],
            7 => [Coins(80), Gems(4), Of(Key.AnimalProductionBoost, 1)],
            8 => [Coins(90), Energy(30), Of(Key.MemoryFragment, 1)],
            9 => [Coins(100), Gems(5), Of(Key.OrderBoost, 1)],
            10 => [Coins(120), Energy(40), Of(Key.DynamiteRegular, 1)],
            11 => [Coins(140), Gems(5), Of(Key.BuddyBoost, 1)],
            12 => [Coins(160), Energy(40), Of(Key.MemoryFragment, 1)],
            13 => [Coins(180), Gems(6), Of(Key.BakeryBoost, 1)],
            14 => [Coins(200), Energy(50), Of(Key.Bench, 1)],
            _ => [Coins(250), Gems(10), Of(Key.MemoryFragment, 2)],
        };

    private static ZoneIntData Energy(int amount) => Of(Key.Energy, amount);

    private static ZoneLevelConfigs Friendship(Key character) =>
        new()
        {
            Target = character,
            levelDefinitions =
            [
                .. Enumerable
                    .Range(1, MaxFriendshipLevel)
                    .Select(level =>
                        Definition(
                            level,
                            level == MaxFriendshipLevel ? 0 : 10 * level,
                            [Of(Key.MemoryFragment, 1)]
                        )
                    ),
            ],
        };

    private static ZoneLevelDefinition Definition(int level, int xp, List<ZoneIntData> rewards) =>
        new()
        {
            Level = level,
            XpNeededForNextLevel = xp,
            LevelUpRewards = rewards,
        };
}
