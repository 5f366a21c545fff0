using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// Trips: the world map sends the player only to a stage it shows open, by the same unlock rule the rules keep
/// (the stage's level and the quests that open it); the rules themselves check only that a stage can be visited.
/// </summary>
internal static class TravelAdmission
{
    public static void Open(EntityId stage, IZoneLocator zone)
    {
        // What the design does not know is the rules' to refuse.
        if (zone.GameDesign.ZoneTypes.TryGet(stage) is null && !zone.ZoneTypeLogic.Exists(stage))
        {
            return;
        }
        if (!zone.UnlockLogic.IsEntityUnlocked(stage))
        {
            throw new InadmissibleActionException(
                $"The stage {stage} is not open yet: the world map shows it locked"
            );
        }
    }
}
