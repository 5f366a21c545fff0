using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Progression;

/// <summary>Ten player levels, five friendship levels per character, and the order board's slots by level.</summary>
internal static class Levels
{
    public const int MaxPlayerLevel = 10;

    private const int MaxFriendshipLevel = 5;

    // Experience from each level to the next; the last level needs none.
    private static readonly int[] PlayerXp = [20, 40, 70, 110, 160, 220, 290, 370, 460, 0];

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

    private static List<ZoneIntData> PlayerRewards(int level) =>
        level switch
        {
            1 => [],
            2 => [Coins(30), Of(Key.ResourceSkipFeature, 1)],
            3 => [Coins(40), Gems(2)],
            _ => [Coins(10 * level), Gems(level / 2)],
        };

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
