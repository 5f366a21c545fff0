using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// Premium workers: a workshop's screen offers them only while it is missing workers to start, and the rules
/// take the gem whatever the purchase brings, so an offer the screen would not show costs a gem for nothing.
/// </summary>
/// <remarks>Left to the backend, not the rules: a save whose log holds such a purchase still replays.</remarks>
internal static class WorkerAdmission
{
    public static void Missing(EntityId building, DateTime stamp, IZoneLocator zone)
    {
        // What is not there is the rules' to refuse.
        if (
            !zone.ZoneTypeLogic.Exists(building)
            && zone.GameDesign.ZoneTypes.TryGet(building) is null
        )
        {
            return;
        }
        if (zone.Workers.GetMissingWorkers(building, stamp) == 0)
        {
            throw new InadmissibleActionException(
                $"The {zone.ZoneTypeLogic.Get(building)} {building} is missing no workers at {stamp:O}, so premium workers would bring nothing"
            );
        }
    }
}
