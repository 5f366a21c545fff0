using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Selection;

/// <summary>Which single world object is selected, and the highlight of objects.</summary>
public interface IWorldObjectSelectionService : IBaseService
{
    void SelectGameWorldObject(EntityId entityId);

    void DeselectGameWorldObject();

    void HighlightWorldObject(EntityId entityId);

    void ClearHighlight(EntityId entityId);

    /// <summary><see cref="EntityId.Invalid"/> while nothing is selected.</summary>
    EntityId GetSelectedObject();
}
