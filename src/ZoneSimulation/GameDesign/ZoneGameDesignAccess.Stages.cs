/*
 * Answers the per-stage configuration tables by handing out the views held in _views, so a lookup
 * sees a newly appended stage only as far as the view's index does.
 */
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.GameDesign;

public sealed partial class ZoneGameDesignAccess
{
    public IZoneListReadAccess<ZoneWorldObjectConfig, EntityId> StageObjects => _views.StageObjects;

    public IZoneListReadAccess<ZoneTypeConfig, EntityId> ZoneTypes => _views.ZoneTypes;

    /// <summary>
    /// Takes an UnveilGroupId, where the other tables here take an EntityId.
    /// </summary>
    public IZoneListReadAccess<ZoneStageUnveilGroupConfig, UnveilGroupId> StageUnveilGroups =>
        _views.StageUnveilGroups;

    public IZoneListReadAccess<ZoneMarkerConfig, EntityId> Markers => _views.Markers;

    public IZoneListReadAccess<ZoneInitialProductionConfig, EntityId> InitialProductions =>
        _views.InitialProductions;
}
