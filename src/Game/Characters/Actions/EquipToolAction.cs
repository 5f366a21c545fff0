using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Actions;

/// <summary>Puts a tool into the character's hand; done at once.</summary>
public sealed class EquipToolAction : AbstractActionLayerAction
{
    public ZoneTypeNames.Key Tool { get; set; }

    protected override void OnStart()
    {
        Data.Movement.EquippedTool = Tool;
        Data.Movement.AgentView?.ActivateTool(Tool);
        ActionStatus = ActionResult.Succeeded;
    }
}
