using System.Numerics;
using Brindor.Game.Characters.Actions;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>Takes a tool, then runs one action with it until that action ends; the tool is put away at the end.</summary>
public abstract class ToolInteractionBehaviour : AbstractBehaviourLayerBehaviour
{
    private EquipToolAction? _equipAction;
    private AbstractActionLayerAction? _action;

    public ZoneTypeNames.Key InteractionType { get; set; }

    public ZoneTypeNames.Key Tool { get; set; }

    public Vector3 InteractDirection { get; set; }

    /// <summary>Starts the work with the tool in the hand; asked again when the work was aborted from outside.</summary>
    protected abstract AbstractActionLayerAction RequestAction();

    protected override void OnStart()
    {
        _equipAction = null;
        _action = null;
    }

    protected override void OnUpdate()
    {
        // The equip succeeds at its start, so the work is requested in the same update.
        _equipAction ??= Actions.RequestEquipTool(Tool);
        if (_equipAction.ActionStatus == ActionResult.InProgress)
            return;
        switch (_action?.ActionStatus)
        {
            case ActionResult.Succeeded:
                BehaviourStatus = BehaviourResult.Completed;
                return;
            case ActionResult.Failed:
                BehaviourStatus = BehaviourResult.Failed;
                return;
            case ActionResult.InProgress:
                return;
        }
        _action = RequestAction();
    }

    protected override void OnEnd()
    {
        Actions.RequestUnequipTool();
        if (_action is { ActionStatus: ActionResult.InProgress })
            Actions.RequestAbortAction();
    }
}
