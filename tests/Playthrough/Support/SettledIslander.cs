using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The shipped island, with a player who has played a while: a higher level, a full purse and materials in
/// store, so that a test can build what a new player cannot yet.
/// </summary>
public sealed class SettledIslander(int level, int coins, int gems, params ZoneIntData[] storage)
    : IZoneDesign
{
    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    /// <summary>Quests the player has already finished, such as the one that mends the boat.</summary>
    public IReadOnlyList<EntityId> CompletedQuests { get; init; } = [];

    /// <summary>Memory fragments kept for learning villagers' skills.</summary>
    public int MemoryFragments { get; init; }

    /// <summary>Experience already gathered within the level.</summary>
    public int Xp { get; init; }

    /// <summary>Quests under way on the home island in place of a new player's first; empty keeps that one.</summary>
    public IReadOnlyList<EntityId> QuestsInProgress { get; init; } = [];

    /// <summary>Whether the player has looked at every quest: none shows as new.</summary>
    public bool QuestsRead { get; init; }

    /// <summary>Quest goals met that the player has yet to look at, oldest first.</summary>
    public IReadOnlyList<EntityId> UnseenCompletedGoals { get; init; } = [];

    /// <summary>Whether the first minutes' tutorial is behind the player: none of its parts is owed any more.</summary>
    public bool TutorialPlayed { get; init; }

    /// <summary>Levels reached whose screen the player has yet to see, oldest first.</summary>
    public IReadOnlyList<int> UnconfirmedLevelUps { get; init; } = [];

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _shipped.NewPlayer(playerId, creationTimeUtc);
        var player = state.Player;
        player.SoftCurrency = coins;
        player.HardCurrency = gems;
        foreach (var item in storage)
        {
            // What a new player already holds, such as troops, comes on top.
            var held = player.StorageContent.FindIndex(i => i.ZoneType == item.ZoneType);
            if (held < 0)
                player.StorageContent.Add(item);
            else
                player.StorageContent[held] = new(
                    item.ZoneType,
                    player.StorageContent[held].Value + item.Value
                );
        }
        player.MemoryFragments += MemoryFragments;
        player.CompletedQuests.AddRange(CompletedQuests);
        player.UnconfirmedLevelUps.AddRange(UnconfirmedLevelUps);
        player.UnseenCompletedQuestGoals.AddRange(UnseenCompletedGoals);
        if (QuestsRead)
            player.UnseenNewQuests.Clear();
        if (TutorialPlayed)
            player.NewCinematics.Clear();
        if (state.GetStage(ShippedIds.Home) is { } home)
            StartQuests(home);
        var character = player.LevelData.FindIndex(l => l.ZoneType == Key.PlayerCharacter);
        player.LevelData[character] = player.LevelData[character] with { Level = level, Xp = Xp };
        return state;
    }

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);

    private void StartQuests(ZoneStageState state)
    {
        if (QuestsInProgress.Count == 0)
            return;
        var quests = PlayerConfig().ZoneQuestsConfig;
        IEnumerable<(EntityId Quest, EntityId Goal)> goals =
        [
            .. quests.ActionPerformedConditions.Select(c => (c.QuestId, c.ConditionId)),
            .. quests.ResourceCollectedConditions.Select(c => (c.QuestId, c.ConditionId)),
            .. quests.PlayerHasConditions.Select(c => (c.QuestId, c.ConditionId)),
            .. quests.PlayerHasBuildingConditions.Select(c => (c.QuestId, c.ConditionId)),
        ];
        state.QuestsData =
        [
            .. QuestsInProgress.Select(q => new ZoneQuestState
            {
                EntityId = q,
                State = QuestState.Active,
            }),
        ];
        state.QuestsGoalCounters =
        [
            .. goals
                .Where(g => QuestsInProgress.Contains(g.Quest))
                .Select(g => new ZoneQuestGoalCounter { GoalId = g.Goal }),
        ];
    }
}
