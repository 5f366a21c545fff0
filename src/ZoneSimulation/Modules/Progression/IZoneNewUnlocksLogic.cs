using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads the badges of new buildings, quests and goals the player has not seen yet.</summary>
public interface IZoneNewUnlocksDataProvider
{
    IReadOnlyList<ZoneTypeNames.Key> GetUnseenItems();

    int GetNewBuildingsAmount(ZoneTypeNames.Group group);

    IReadOnlyList<EntityId> GetSeenReadyQuests();

    bool HasSeenReadyQuest(EntityId quest);

    IReadOnlyList<EntityId> GetUnSeenNewEntities();

    IReadOnlyList<EntityId> GetUnseenCompletedGoals();

    bool IsUnseen(ZoneTypeNames.Key item);

    bool IsUnseen(EntityId entity);
}

/// <summary>Sets and clears the new-content badges.</summary>
public interface IZoneNewUnlocksLogic : IZoneNewUnlocksDataProvider
{
    void GroupViewed(ZoneTypeNames.Group group);

    void ItemViewed(ZoneTypeNames.Key item);

    void MarkCompletedQuestGoalAsSeen();

    void MarkQuestGoalAsCompleted(EntityId goal);

    void MarkReadyQuestAsSeen(EntityId quest);

    void OnLevelUp(int level);

    void AddNewUnlock(ZoneTypeNames.Key item);

    void AddNewQuest(EntityId quest);

    void MarkQuestAsSeen(EntityId quest);

    /// <summary>Marks every visible quest in progress as seen.</summary>
    void MarkQuestsAsSeen();

    void RemoveSeenReadyQuest(EntityId quest);
}
