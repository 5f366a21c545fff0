/*
 * Deactivates the held tool and empties the slot within OnStart.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Actions;

/// <summary>Empties the character's hand; done at once.</summary>
public sealed class UnequipToolAction : AbstractActionLayerAction
{
    protected override void OnStart()
    {
        var movement = Data.Movement;
        // Must precede the reset below, which overwrites the key needed here.
        movement.AgentView?.DeactivateTool(movement.EquippedTool);
        movement.EquippedTool = ZoneTypeNames.Key.None;
        ActionStatus = ActionResult.Succeeded;
    }
}
