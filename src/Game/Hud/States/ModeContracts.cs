using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Hud.States;

/// <summary>A world-input mode that places what the build menu chose.</summary>
public interface IBuildMenuItemMode
{
    void SetItemToBuild(ZoneTypeNames.Key itemType);
}

/// <summary>The crop farming mode, started from one object.</summary>
public interface ICropFarmingMode
{
    void SetupData(EntityId initialEntity);
}
