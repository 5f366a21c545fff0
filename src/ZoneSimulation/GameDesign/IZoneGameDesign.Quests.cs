using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.GameDesign;

/// <remarks>The quest tables, all keyed by quest or condition id; lookups by quest answer every row in table order.</remarks>
public partial interface IZoneGameDesign
{
    IZoneDuplicateKeysListReadAccess<
        QuestCompletedCondition,
        EntityId
    > QuestCompletedTriggers { get; }

    IZoneDuplicateKeysListReadAccess<
        LevelReachedCondition,
        EntityId
    > QuestLevelReachedTriggers { get; }

    IZoneDuplicateKeysListReadAccess<
        StageEnteredCondition,
        EntityId
    > QuestStageEnteredTriggers { get; }

    /// <summary>Resource goals by their own condition id.</summary>
    IZoneListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditions { get; }

    IZoneDuplicateKeysListReadAccess<
        ActionPerformedCondition,
        EntityId
    > QuestActionPerformedConditions { get; }

    /// <summary>The same resource goals as <see cref="QuestResourceCollectedConditions"/>, by quest.</summary>
    IZoneDuplicateKeysListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditionsByQuest { get; }

    IZoneDuplicateKeysListReadAccess<PlayerHasCondition, EntityId> QuestPlayerHasCondition { get; }

    IZoneDuplicateKeysListReadAccess<
        PlayerHasBuildingCondition,
        EntityId
    > QuestPlayerHasBuildingCondition { get; }

    IZoneDuplicateKeysListReadAccess<QuestResourceReward, EntityId> QuestRewards { get; }

    IZoneListReadAccess<QuestNpcData, EntityId> QuestNpcs { get; }

    IZoneListReadAccess<QuestText, EntityId> QuestNames { get; }

    IZoneListReadAccess<QuestStage, EntityId> QuestStages { get; }

    IZoneListReadAccess<QuestText, EntityId> QuestDescriptions { get; }

    /// <summary>A quest's position in the quest list as it stood at the start, 0 first; quests added later have none.</summary>
    IZoneListReadAccess<int, EntityId> QuestPriority { get; }

    IZoneListReadAccess<QuestBool, EntityId> QuestsEnabled { get; }

    IZoneListReadAccess<QuestBool, EntityId> QuestsHidden { get; }

    IZoneListReadAccess<QuestToCinematics, EntityId> QuestsReferencedCinematics { get; }

    IZoneListReadAccess<QuestInt, EntityId> QuestConditionIdToIndex { get; }

    IZoneDuplicateKeysListReadAccess<
        QuestToNpcLocationChange,
        EntityId
    > QuestNpcLocationChanges { get; }

    IZoneDuplicateKeysListReadAccess<QuestUnlockId, EntityId> QuestUnlocks { get; }

    IZoneDuplicateKeysListReadAccess<QuestUnveilConfig, EntityId> QuestUnveils { get; }

    /// <summary>Every quest id, in the order in which the quest rules consider them.</summary>
    IZoneCompositeSetReadAccess<EntityId> Quests { get; }
}
