/*
 * Turns a requested behaviour into calls on three components of the same scene object: the tree
 * owner, the animator actor and the movement actor. Mood and production requests end in
 * SetBehaviour with a tree, which clears movement and animation before switching. Collect and pet
 * requests go through React, which stops the tree and plays a single activity instead. A component
 * that is absent is skipped, so each request does as much as the object supports.
 */
using System.Globalization;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.Movement;

namespace Brindor.Game.Characters.Trees;

/// <summary>
/// Switches a character between its behaviour trees and plays its collect and pet reactions; content and the
/// character's templates call it.
/// </summary>
public sealed class BehaviourSensor : Component
{
    /// <summary>What a character can be told to do.</summary>
    public enum Behaviour
    {
        None = 0,
        Auto = 1,
        Happy = 2,
        Sad = 3,
        ProductionReady = 4,
        Collect = 5,
        Pet = 6,
        Click = 7,
    }

    private BehaviourTreeOwner? _behaviourTreeOwner;
    private AnimatorBehaviorActor? _animatorBehaviorActor;
    private MovementBehaviorActor? _movementBehaviorActor;

    public BehaviourTree? HappyBehaviour { get; set; }

    public BehaviourTree? SadBehaviour { get; set; }

    public BehaviourTree? ProductionReady { get; set; }

    public AnimatorActivityDescription? PetActivity { get; set; }

    public AnimatorActivityDescription? CollectActivity { get; set; }

    public void SetBehaviour(Behaviour behaviour)
    {
        switch (behaviour)
        {
            case Behaviour.None:
            case Behaviour.Click:
                Stop();
                break;
            case Behaviour.Happy:
                SetBehaviour(HappyBehaviour);
                break;
            case Behaviour.Sad:
                SetBehaviour(SadBehaviour);
                break;
            case Behaviour.ProductionReady:
                SetBehaviour(ProductionReady);
                break;
            case Behaviour.Collect:
                Collect();
                break;
            case Behaviour.Pet:
                Pet();
                break;
            // Values without a case, such as Auto, are only logged; the running tree, walk and
            // animation carry on.
            default:
                EngineLog.LogError(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Argument out of range {0} {1}",
                        "behaviour",
                        behaviour.ToString()
                    )
                );
                break;
        }
    }

    /// <summary>Stops what the character does and runs <paramref name="tree"/> instead.</summary>
    public void SetBehaviour(BehaviourTree? tree)
    {
        // Checked before anything is aborted, so an unassigned tree leaves the present behaviour
        // running.
        if (tree is null)
        {
            BrindorCoreLogger.Error("Behaviour is null for: " + SensorPaths.Of(SceneObject));
            return;
        }
        GetMovementBehaviorActor()?.Abort(stopImmediately: true);
        GetAnimatorBehaviorActor()?.Abort();
        GetBehaviourTreeOwner()?.SwitchBehaviour(tree);
    }

    /// <summary>Halts the walk, or else the animation, and stops the running tree.</summary>
    public void Stop()
    {
        // Only one of the two is aborted: a walking character keeps its animation actor untouched,
        // a standing one has its animation aborted. The tree is stopped in both cases.
        var movement = GetMovementBehaviorActor();
        if (movement is not null && movement.IsMoving())
            movement.Abort(stopImmediately: true);
        else
            GetAnimatorBehaviorActor()?.Abort();
        GetBehaviourTreeOwner()?.StopBehaviour(success: true);
    }

    public void Collect() => React(CollectActivity);

    public void Pet() => React(PetActivity);

    /// <summary>
    /// Looked up on first use and then kept; while the result is null the lookup repeats, so a
    /// component added later is still found. The two getters below work alike.
    /// </summary>
    public BehaviourTreeOwner? GetBehaviourTreeOwner() =>
        _behaviourTreeOwner ??= SceneObject.GetComponent<BehaviourTreeOwner>();

    public AnimatorBehaviorActor? GetAnimatorBehaviorActor() =>
        _animatorBehaviorActor ??= SceneObject.GetComponent<AnimatorBehaviorActor>();

    public MovementBehaviorActor? GetMovementBehaviorActor() =>
        _movementBehaviorActor ??= SceneObject.GetComponent<MovementBehaviorActor>();

    /// <summary>
    /// The tree is stopped before the activity is applied, so that it can't start a walk or
    /// animation over the reaction. Nothing here starts it again afterwards; that takes another
    /// SetBehaviour call.
    /// </summary>
    private void React(AnimatorActivityDescription? activity)
    {
        GetMovementBehaviorActor()?.Abort(stopImmediately: true);
        GetBehaviourTreeOwner()?.StopBehaviour(success: true);
        GetAnimatorBehaviorActor()?.ApplyActivity(activity, forever: false);
    }
}
