using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// What the player has seen: a tab of the build menu, a character's dialog, a quest of the island. The rules
/// keep a record of anything named, so an unknown name would only grow the save.
/// </summary>
internal static class SeenAdmission
{
    public static void Group(ZoneTypeNames.Group group)
    {
        if (!Enum.IsDefined(group))
        {
            throw new InadmissibleActionException($"{group} is no group of the build menu");
        }
    }

    public static void Dialog(ZoneTypeNames.Key dialog)
    {
        if (!Enum.IsDefined(dialog) || !dialog.IsInGroup(ZoneTypeNames.Group.NPCDialog))
        {
            throw new InadmissibleActionException($"{dialog} is no dialog of a character");
        }
    }

    public static void Quests(IEnumerable<EntityId> quests, IZoneLocator zone)
    {
        foreach (var quest in quests)
        {
            if (!zone.Quests.IsQuestStarted(quest) && !zone.Quests.IsQuestCompleted(quest))
            {
                throw new InadmissibleActionException($"{quest} is no quest the player has");
            }
        }
    }
}
