using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Templates.Selection;

/// <summary>The one selected world object, which templates select and ask about.</summary>
public interface IWorldObjectSelectionService
{
    /// <summary>Makes the object the selection; the invalid id deselects.</summary>
    void SelectGameWorldObject(EntityId entityId);

    void DeselectGameWorldObject();

    /// <summary>The selection; <see cref="EntityId.Invalid"/> when none.</summary>
    EntityId GetSelectedObject();
}

/// <summary>An object became the selection.</summary>
public readonly record struct WorldObjectSelectedEvent(EntityId EntityId) : IMessage;

/// <summary>The selected object stopped being the selection.</summary>
public readonly record struct WorldObjectDeselectedEvent(EntityId EntityId) : IMessage;
