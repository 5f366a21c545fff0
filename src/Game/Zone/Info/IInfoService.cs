using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Zone.Info;

/// <summary>The game's read access to the running zone; the zone simulation service fills it at every start.</summary>
public interface IInfoService
{
    IZoneStageDataProvider? Stage { get; set; }

    IZonePlayerInfo? Player { get; set; }

    IZoneGameDesign? GameDesign { get; set; }

    IViewGameDesignData? ViewGameDesign { get; set; }
}
