using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Restriction;

/// <summary>A tappable world object: its entity and its zone type.</summary>
public interface IInteractable
{
    EntityId EntityId { get; }

    ZoneTypeNames.Key ZoneType { get; }
}
