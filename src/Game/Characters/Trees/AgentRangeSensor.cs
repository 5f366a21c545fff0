/*
 * Answers queries about the character blocking this one by asking the agent observer again on each
 * call. Nothing is cached here, and position, distance, direction and angle all build on GetState.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Trees;

/// <summary>Whether another walking character is in this one's way, and where, as the agent observer last saw it.</summary>
public sealed class AgentRangeSensor : Component
{
    public MovementBehaviorActor? MovementBehaviorActor { get; set; }

    [field: Inject]
    public AgentObserverService AgentObserverService { get; } = null!;

    public AgentObserverService.AgentStatus GetStatus() => GetState().AgentStatus;

    public AgentObserverService.AgentState GetState()
    {
        MovementBehaviorActor?.Init();
        // Without an observer service the result is the default state.
        return AgentObserverService?.GetAgentState(SceneObject) ?? default;
    }

    /// <summary>
    /// Without a blocking transform this is the world origin, and distance, direction and angle are
    /// then measured to it: from (3, 0, 4), GetDistance gives 5.
    /// </summary>
    public Vector3 GetPosition() => GetState().BlockingTransform?.Position ?? Vector3.Zero;

    public float GetDistance() => Vector3.Distance(Transform.Position, GetPosition());

    public Vector3 GetDirection(bool inverse)
    {
        var direction = CharacterMath.SafeNormalize(GetPosition() - Transform.Position);
        return inverse ? -direction : direction;
    }

    public float GetDirectionAngle(bool inverseDirectionAngle) =>
        SensorAngles.DirectionAngle(Transform, GetPosition(), inverseDirectionAngle);
}
