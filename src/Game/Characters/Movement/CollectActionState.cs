/*
 * Runs one animator activity as a state of the movement machine. Start subscribes to the
 * animator's exit notices, a notice with this state's key raises a flag, and the next Update
 * returns false so that the machine moves on and calls Finished.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Movement;

/// <summary>
/// Plays a work action on <see cref="MovementLayerData.TargetEntity"/> until the animator leaves its keyed state;
/// the animation events raised meanwhile name that entity.
/// </summary>
public sealed class CollectActionState : State<MovementLayerData>
{
    private readonly int _activity;
    private readonly ZoneTypeNames.Key _interactionType;
    private readonly Action<ZoneTypeNames.Key> _onAnimationFinished;
    private bool _animationFinished;

    public CollectActionState(int activity, ZoneTypeNames.Key interactionType)
    {
        _activity = activity;
        _interactionType = interactionType;
        _onAnimationFinished = OnAnimationFinished;
    }

    public override void Start()
    {
        // The same state object serves every run, so the flag of the previous one must go.
        _animationFinished = false;
        Data.AnimatorStateListener += _onAnimationFinished;
        Data.SetAnimatorInteger(MovementLayerData.ActivityHash, _activity);
        Data.SetAnimatorInteger(MovementLayerData.VariantHash, Data.Variant);
        if (Data.AgentView?.AnimationCueEventTrigger is { } trigger)
            trigger.Target = Data.TargetEntity;
    }

    /// <summary>
    /// A changed request also ends the action, without waiting for the animator.
    /// </summary>
    public override bool Update() => !_animationFinished && Data.Interaction == _interactionType;

    public override void Finished()
    {
        Data.AnimatorStateListener -= _onAnimationFinished;
        // A request that still holds this key would start the action again from standing; a newer
        // key is left for standing to act on.
        if (Data.Interaction == _interactionType)
            Data.Interaction = ZoneTypeNames.Key.None;
        Data.SetAnimatorInteger(MovementLayerData.VariantHash, 0);
    }

    private void OnAnimationFinished(ZoneTypeNames.Key key)
    {
        if (key == _interactionType)
            _animationFinished = true;
    }
}
