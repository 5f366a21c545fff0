/*
 * Answers the quest half of the game design by handing out the views held in _views, the same
 * field that serves the stage and catalogue tables. Nothing is built, searched or copied here: a
 * caller takes a view from a property and does its lookup on that view. The declared type tells
 * how to read the answer, as a duplicate-keys view can give several rows for one id and a plain
 * list view gives one record.
 */
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.GameDesign;

public sealed partial class ZoneGameDesignAccess
{
    public IZoneDuplicateKeysListReadAccess<
        QuestCompletedCondition,
        EntityId
    > QuestCompletedTriggers => _views.QuestCompletedTriggers;

    public IZoneDuplicateKeysListReadAccess<
        LevelReachedCondition,
        EntityId
    > QuestLevelReachedTriggers => _views.QuestLevelReachedTriggers;

    public IZoneDuplicateKeysListReadAccess<
        StageEnteredCondition,
        EntityId
    > QuestStageEnteredTriggers => _views.QuestStageEnteredTriggers;

    /// <summary>
    /// Takes a condition id. The by-quest view of these goals takes a quest id, and both are
    /// EntityId, so the compiler does not catch a mix-up.
    /// </summary>
    public IZoneListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditions => _views.QuestResourceCollectedConditions;

    public IZoneDuplicateKeysListReadAccess<
        ActionPerformedCondition,
        EntityId
    > QuestActionPerformedConditions => _views.QuestActionPerformedConditions;

    public IZoneDuplicateKeysListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditionsByQuest => _views.QuestResourceCollectedConditionsByQuest;

    public IZoneDuplicateKeysListReadAccess<PlayerHasCondition, EntityId> QuestPlayerHasCondition =>
        _views.QuestPlayerHasCondition;

    public IZoneDuplicateKeysListReadAccess<
        PlayerHasBuildingCondition,
        EntityId
    > QuestPlayerHasBuildingCondition => _views.QuestPlayerHasBuildingCondition;

    public IZoneDuplicateKeysListReadAccess<QuestResourceReward, EntityId> QuestRewards =>
        _views.QuestRewards;

    public IZoneListReadAccess<QuestNpcData, EntityId> QuestNpcs => _views.QuestNpcs;

    /// <summary>
    /// Shares its record and key types with QuestDescriptions, so exchanging the two views would
    /// still compile.
    /// </summary>
    public IZoneListReadAccess<QuestText, EntityId> QuestNames => _views.QuestNames;

    public IZoneListReadAccess<QuestStage, EntityId> QuestStages => _views.QuestStages;

    public IZoneListReadAccess<QuestText, EntityId> QuestDescriptions => _views.QuestDescriptions;

    /// <summary>
    /// The data is a bare int that carries no quest id. Zero is a real answer: the first quest
    /// gives 0, the third gives 2.
    /// </summary>
    public IZoneListReadAccess<int, EntityId> QuestPriority => _views.QuestPriority;

    public IZoneListReadAccess<QuestBool, EntityId> QuestsEnabled => _views.QuestsEnabled;

    public IZoneListReadAccess<QuestBool, EntityId> QuestsHidden => _views.QuestsHidden;

    public IZoneListReadAccess<QuestToCinematics, EntityId> QuestsReferencedCinematics =>
        _views.QuestsReferencedCinematics;

    public IZoneListReadAccess<QuestInt, EntityId> QuestConditionIdToIndex =>
        _views.QuestConditionIdToIndex;

    public IZoneDuplicateKeysListReadAccess<
        QuestToNpcLocationChange,
        EntityId
    > QuestNpcLocationChanges => _views.QuestNpcLocationChanges;

    public IZoneDuplicateKeysListReadAccess<QuestUnlockId, EntityId> QuestUnlocks =>
        _views.QuestUnlocks;

    public IZoneDuplicateKeysListReadAccess<QuestUnveilConfig, EntityId> QuestUnveils =>
        _views.QuestUnveils;

    /// <summary>
    /// The order of this set is part of its meaning, since the quest rules consider quests in that
    /// order.
    /// </summary>
    public IZoneCompositeSetReadAccess<EntityId> Quests => _views.Quests;
}
