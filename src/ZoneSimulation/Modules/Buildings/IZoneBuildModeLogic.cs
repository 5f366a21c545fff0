using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>The build mode's read side, which has no operations of its own.</summary>
public interface IZoneBuildModeInfo;

/// <summary>Places a new or stored building, checked against unlocks, limits and the grid.</summary>
public interface IZoneBuildModeLogic : IZoneBuildModeInfo
{
    void PlaceBuilding(
        ZoneTypeNames.Key zoneType,
        ZoneLocationState locationState,
        bool useHardCurrency,
        bool viaUpgrade
    );
}
