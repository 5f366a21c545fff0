/*
 * Tracks which buildings, quests and completed goals still count as new to the player. Whole lists
 * are read from the resolver, while single lookups and changes go through the write accesses.
 * Buildings have two marks: one per item, and a count per menu group that rises as items are
 * marked. The two are cleared separately, by ItemViewed and GroupViewed. Changes to building marks
 * publish an event so that listeners can read again; changes to quest and goal marks publish
 * nothing here.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The new-content badges of the build menu and the quest list, kept in the saved player state.</summary>
public sealed class ZoneNewUnlocksLogic(
    IZoneLocator locator,
    INewUnlocksDataResolver newUnlocksDataResolver,
    IZoneListWriteAccess<ZoneNewUnlocksGroupState, ZoneTypeNames.Group> groups,
    IZoneSetWriteAccess<ZoneTypeNames.Key> newUnlocks,
    IZoneSetWriteAccess<EntityId> seenReadyQuests,
    IZoneSetWriteAccess<EntityId> unseenNewQuests,
    IZoneSetWriteAccess<EntityId> unseenCompletedQuestGoals
) : IZoneNewUnlocksLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly INewUnlocksDataResolver _newUnlocksDataResolver = newUnlocksDataResolver;
    private readonly IZoneListWriteAccess<ZoneNewUnlocksGroupState, ZoneTypeNames.Group> _groups =
        groups;
    private readonly IZoneSetWriteAccess<ZoneTypeNames.Key> _newUnlocks = newUnlocks;
    private readonly IZoneSetWriteAccess<EntityId> _seenReadyQuests = seenReadyQuests;
    private readonly IZoneSetWriteAccess<EntityId> _unseenNewQuests = unseenNewQuests;
    private readonly IZoneSetWriteAccess<EntityId> _unseenCompletedQuestGoals =
        unseenCompletedQuestGoals;

    public IReadOnlyList<ZoneTypeNames.Key> GetUnseenItems() =>
        _newUnlocksDataResolver.NewBuildings;

    /// <summary>
    /// A group that never had a new building has no record and counts as 0.
    /// </summary>
    public int GetNewBuildingsAmount(ZoneTypeNames.Group group) =>
        _groups.TryGet(group)?.Amount ?? 0;

    public IReadOnlyList<EntityId> GetSeenReadyQuests() => _newUnlocksDataResolver.SeenReadyQuests;

    public bool HasSeenReadyQuest(EntityId quest) => _seenReadyQuests.Contains(quest);

    public IReadOnlyList<EntityId> GetUnSeenNewEntities() =>
        _newUnlocksDataResolver.UnseenNewQuests;

    public IReadOnlyList<EntityId> GetUnseenCompletedGoals() =>
        _newUnlocksDataResolver.UnseenCompletedQuestGoals;

    public bool IsUnseen(ZoneTypeNames.Key item) => _newUnlocks.Contains(item);

    public bool IsUnseen(EntityId entity) => _unseenNewQuests.Contains(entity);

    /// <summary>
    /// Resets the count but leaves the items marked: after three new buildings the group shows 0,
    /// while IsUnseen stays true for each until it is viewed. A group without a record changes
    /// nothing and publishes nothing.
    /// </summary>
    public void GroupViewed(ZoneTypeNames.Group group)
    {
        if (_groups.TryGet(group) is not { } record)
        {
            return;
        }
        _groups.Set(record with { Amount = 0 });
        PublishChanged();
    }

    /// <summary>
    /// Leaves the group's count as it is; that is reset by GroupViewed.
    /// </summary>
    public void ItemViewed(ZoneTypeNames.Key item)
    {
        _newUnlocks.Remove(item);
        PublishChanged();
    }

    public void MarkCompletedQuestGoalAsSeen() => _unseenCompletedQuestGoals.Clear();

    /// <summary>
    /// Checked first so that a goal reported as completed again is still listed once.
    /// </summary>
    public void MarkQuestGoalAsCompleted(EntityId goal)
    {
        if (!_unseenCompletedQuestGoals.Contains(goal))
        {
            _unseenCompletedQuestGoals.Add(goal);
        }
    }

    public void MarkReadyQuestAsSeen(EntityId quest)
    {
        if (!_seenReadyQuests.Contains(quest))
        {
            _seenReadyQuests.Add(quest);
        }
    }

    /// <summary>
    /// Runs when the player confirms the level, not when it is reached. The event goes out once
    /// after the whole loop, even if no building was newly marked.
    /// </summary>
    public void OnLevelUp(int level)
    {
        // A level that allows one more of a building opened earlier marks it new again: another can be built.
        foreach (var building in _locator.LevelXpLogic.GetRewardsForLevel(level).UnlockedBuildings)
        {
            AddBuildingMenuItemUnlockToData(building.ZoneType);
        }
        PublishChanged();
    }

    /// <summary>
    /// Publishes only if the item was really marked, so a repeated unlock or a type outside the
    /// build menu stays silent.
    /// </summary>
    public void AddNewUnlock(ZoneTypeNames.Key item)
    {
        if (AddBuildingMenuItemUnlockToData(item))
        {
            PublishChanged();
        }
    }

    public void AddNewQuest(EntityId quest) => _unseenNewQuests.Add(quest);

    public void MarkQuestAsSeen(EntityId quest) => _unseenNewQuests.RemoveIfPresent(quest);

    /// <summary>
    /// Passes over quests that are not active or are hidden, so these keep their new mark until
    /// they can be seen. A quest whose goals are already met is also recorded as seen in its ready
    /// state.
    /// </summary>
    public void MarkQuestsAsSeen()
    {
        var quests = _locator.Quests;
        foreach (var quest in quests.GetQuestsInProgress())
        {
            if (quest.State != QuestState.Active || quests.IsQuestHidden(quest.EntityId))
            {
                continue;
            }
            MarkQuestAsSeen(quest.EntityId);
            if (quests.AreQuestGoalsMet(quest.EntityId))
            {
                MarkReadyQuestAsSeen(quest.EntityId);
            }
        }
    }

    public void RemoveSeenReadyQuest(EntityId quest) => _seenReadyQuests.RemoveIfPresent(quest);

    /// <summary>
    /// Returns true only when a mark was added. The item check comes first so that one building
    /// cannot raise the count twice: a group at 2 goes to 3 with a new item and stays at 3 if it is
    /// added again before being viewed.
    /// </summary>
    private bool AddBuildingMenuItemUnlockToData(ZoneTypeNames.Key item)
    {
        if (_newUnlocks.Contains(item))
        {
            return false;
        }
        var category = _locator.BuildingLogic.GetBuildingMenuCategory(item);
        // A type without a menu category is left unmarked, as there is no group to count it in.
        if (category == ZoneTypeNames.Group.None)
        {
            return false;
        }
        _newUnlocks.Add(item);
        // Created at 0 so that the first item takes the same read and increment as later ones and
        // ends at 1.
        if (!_groups.Contains(category))
        {
            _groups.Add(new ZoneNewUnlocksGroupState { Group = category, Amount = 0 });
        }
        var record = _groups.Get(category);
        _groups.Set(record with { Amount = record.Amount + 1 });
        return true;
    }

    private void PublishChanged() =>
        _locator.MessageHub.Publish(new ZoneUnlockedItemsChangedEvent());
}
