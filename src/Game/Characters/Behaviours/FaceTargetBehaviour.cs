/*
 * Two behaviours that hand a turn to the action layer, one towards a transform and one towards a
 * fixed direction, and then watch for its end. Both leave that check to FaceBehaviours.Settle,
 * which compares the character's forward direction with the look direction held by the movement
 * layer. An abort asks the action layer for idle, so the turn is not left as its last request.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>Turns the character towards a target; done once it faces it, unless it keeps facing it.</summary>
public sealed class FaceTargetBehaviour : AbstractBehaviourLayerBehaviour
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; }

    public float AngleThreshold { get; set; }

    public float Speed { get; set; }

    public bool ConstantlyFaceTarget { get; set; }

    protected override void OnStart()
    {
        if (Target is null)
        {
            // Without a target no turn is requested; the layer ends the behaviour at its next
            // Update.
            BehaviourStatus = BehaviourResult.Failed;
            return;
        }
        Actions.RequestFaceTarget(Target, AngleThreshold, Speed, ConstantlyFaceTarget, Offset);
    }

    protected override void OnUpdate() =>
        FaceBehaviours.Settle(this, Movement, Data.Transform, ConstantlyFaceTarget, AngleThreshold);

    protected override void OnAbort() => Actions.RequestIdle(0);

    protected override void OnEnd() { }
}

/// <summary>Turns the character towards a direction; done once it faces it, unless it keeps facing it.</summary>
public sealed class FaceDirectionBehaviour : AbstractBehaviourLayerBehaviour
{
    public Vector3 TargetDirection { get; set; }

    public float AngleThreshold { get; set; }

    public float Speed { get; set; }

    public bool ConstantlyFaceTarget { get; set; }

    protected override void OnStart() =>
        Actions.RequestFaceDirection(TargetDirection, AngleThreshold, Speed, ConstantlyFaceTarget);

    protected override void OnUpdate() =>
        FaceBehaviours.Settle(this, Movement, Data.Transform, ConstantlyFaceTarget, AngleThreshold);

    protected override void OnAbort() => Actions.RequestIdle(0);

    protected override void OnEnd() { }
}

internal static class FaceBehaviours
{
    public static void Settle(
        AbstractBehaviourLayerBehaviour behaviour,
        Movement.MovementLayerData movement,
        Transform transform,
        bool constantly,
        float angleThreshold
    )
    {
        // The status stays InProgress, so the behaviour runs until another request or an abort
        // replaces it.
        if (constantly)
            return;
        // The limit is inclusive: with a threshold of 5, a remaining angle of 5 completes and 6
        // keeps turning.
        if (CharacterMath.Angle(movement.TargetLookDirection, transform.Forward) <= angleThreshold)
            behaviour.BehaviourStatus = BehaviourResult.Completed;
    }
}
