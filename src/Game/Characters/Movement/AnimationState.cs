using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Movement;

/// <summary>
/// Plays an activity while <see cref="MovementLayerData.Interaction"/> names it. When it exits on completion, the
/// animator leaving its keyed state clears the request; otherwise it loops until the request changes.
/// </summary>
public sealed class AnimationState : State<MovementLayerData>
{
    private readonly int _activity;
    private readonly ZoneTypeNames.Key _interactionType;
    private readonly bool _exitWhenComplete;
    private readonly Action<ZoneTypeNames.Key> _onAnimationFinished;

    public AnimationState(int activity, ZoneTypeNames.Key interactionType, bool exitWhenComplete)
    {
        _activity = activity;
        _interactionType = interactionType;
        _exitWhenComplete = exitWhenComplete;
        _onAnimationFinished = OnAnimationFinished;
    }

    public override void Start()
    {
        if (_exitWhenComplete)
            Data.AnimatorStateListener += _onAnimationFinished;
        Data.SetAnimatorInteger(MovementLayerData.ActivityHash, _activity);
        Data.SetAnimatorInteger(MovementLayerData.VariantHash, Data.Variant);
    }

    public override bool Update() => Data.Interaction == _interactionType;

    public override void Finished()
    {
        Data.Variant = 0;
        Data.SetAnimatorInteger(MovementLayerData.VariantHash, 0);
        if (_exitWhenComplete)
            Data.AnimatorStateListener -= _onAnimationFinished;
    }

    private void OnAnimationFinished(ZoneTypeNames.Key key)
    {
        if (key == _interactionType)
            Data.Interaction = ZoneTypeNames.Key.None;
    }
}
