using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Zone.Info;

/// <summary>
/// Holds the read views of the running zone. They are empty until the first simulation start, replaced at every
/// start and left in place by a stop; the service's own start and stop do not touch them.
/// </summary>
public sealed class InfoService : BaseService, IInfoService
{
    public IZoneStageDataProvider? Stage { get; set; }

    public IZonePlayerInfo? Player { get; set; }

    public IZoneGameDesign? GameDesign { get; set; }

    public IViewGameDesignData? ViewGameDesign { get; set; }
}
