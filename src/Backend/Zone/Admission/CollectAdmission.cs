using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// Collecting what grew: the game offers a field's harvest only once its crop has grown, and the harvest is the
/// one collect whose readiness the rules leave to their caller (workshops, animals, traders and the rest test
/// their own).
/// </summary>
internal static class CollectAdmission
{
    public static void Ready(EntityId id, DateTime stamp, IZoneLocator zone)
    {
        // What is not there is the rules' to refuse.
        if (!zone.ZoneTypeLogic.Exists(id))
        {
            return;
        }
        var type = zone.ZoneTypeLogic.Get(id);
        if (
            !type.HasArchetypeType(ZoneArchetype.FarmPlotType)
            || zone.FarmPlotLogic.GetInfo(id, stamp).State == FarmPlotState.Completed
        )
        {
            return;
        }
        throw new InadmissibleActionException(
            $"The {type} {id} has nothing ready to collect at {stamp:O}"
        );
    }
}
