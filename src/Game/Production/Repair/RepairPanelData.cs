using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Repair;

/// <summary>What the repair panel offers: the entity, what its repair publishes, and the action's label.</summary>
public readonly record struct RepairPanelData(
    EntityId ReferenceId,
    Action<bool> RepairAction,
    Action AbortAction,
    string ButtonText
) : IUiData;

/// <summary>The repair panel has closed; it carries the entity it was opened for.</summary>
public readonly record struct RepairPanelClosedEvent(EntityId ReferenceId) : IMessage;
