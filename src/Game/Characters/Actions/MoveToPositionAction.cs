using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Navigation;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Actions;

/// <summary>Walks the character along a navigation path to a point, planning again when the walk is cut short.</summary>
public sealed class MoveToPositionAction : AbstractActionLayerAction
{
    private const float ArrivalDistance = 0.1f;

    private NavigationPath _path = new();

    public Vector3 TargetPosition { get; set; }

    public float TargetSpeed { get; set; }

    public bool ShowMarker { get; set; }

    /// <summary>A path the requester planned already; taken over at the start.</summary>
    public NavigationPath? ComputedPath { get; set; }

    protected override void OnStart()
    {
        if (ComputedPath is not null)
        {
            _path = ComputedPath;
            ComputedPath = null;
        }
        else if (!Data.NavigationAgent.CalculatePath(TargetPosition, _path))
        {
            ActionStatus = ActionResult.Failed;
            return;
        }
        var movement = Data.Movement;
        movement.Interaction = ZoneTypeNames.Key.None;
        movement.TargetSpeed = TargetSpeed;
        HandOver();
        movement.ShowMarker = ShowMarker;
    }

    protected override void OnUpdate()
    {
        if (Data.Movement.TargetPath == _path)
            return;
        if (AiUtils.IsAtPosition(Data.Transform.Position, TargetPosition, ArrivalDistance))
        {
            ActionStatus = ActionResult.Succeeded;
            return;
        }
        var agent = Data.NavigationAgent;
        if (!agent.CalculatePath(TargetPosition, _path))
        {
            ActionStatus = ActionResult.Failed;
            return;
        }
        if (!agent.IsOnNavMesh)
        {
            EngineLog.LogWarning(
                $"Cannot move agent {Data.Transform.Name} because it is not on a navmesh",
                agent
            );
            ActionStatus = ActionResult.Failed;
            return;
        }
        // A plan that leads nowhere ends the walk: there when only the height is off, given up when no route goes on.
        if (AiUtils.CalculatePathLength(_path) <= ArrivalDistance)
        {
            ActionStatus =
                _path.Status == NavigationPathStatus.Complete
                    ? ActionResult.Succeeded
                    : ActionResult.Failed;
            return;
        }
        if (!agent.SetPath(_path))
            return;
        // The agent keeps its own copy; the running state takes the new one over from the movement data.
        HandOver();
    }

    private void HandOver()
    {
        var movement = Data.Movement;
        movement.TargetPosition = TargetPosition;
        movement.TargetPath = _path;
        movement.IsNewPath = true;
        Data.CharacterLocationService?.SetPosition(TargetPosition);
    }
}
