using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Views.Buildings;

/// <summary>
/// Drives a building's animator and its worker's with one activity protocol, and relays the clips' step events
/// to the view that owns it.
/// </summary>
public sealed class AnimatedBuildingView : Component
{
    private Action? _animationFinishedActivity;

    public Animator? BuildingAnimator { get; set; }

    public AnimationStepSequenceListener? BuildingStepSequenceListener { get; set; }

    public NpcBuildingView? NpcBuildingView { get; set; }

    /// <summary>What the owning view runs whenever a clip step finishes while subscribed.</summary>
    public Action AnimationFinishedActivity
    {
        set => _animationFinishedActivity = value;
    }

    public void SetActivity(int activityNumber, int variationNumber, bool force)
    {
        if (BuildingAnimator is { } building)
        {
            building.SetInteger(BuildingAnimatorParameters.Activity, activityNumber);
            building.SetInteger(BuildingAnimatorParameters.Variant, variationNumber);
        }
        NpcBuildingView?.SetActivity(activityNumber, variationNumber, force);
        if (!force)
            return;
        BuildingAnimator?.SetTrigger(BuildingAnimatorParameters.ForceInstantChange);
        NpcBuildingView?.NpcAnimator?.SetTrigger(BuildingAnimatorParameters.ForceInstantChange);
    }

    public void SubscribeToAnimationFinished()
    {
        if (BuildingStepSequenceListener is { } listener)
            listener.OnAnimationStepFinished += _animationFinishedActivity;
    }

    public void UnsubscribeFromAnimationFinished()
    {
        if (BuildingStepSequenceListener is { } listener)
            listener.OnAnimationStepFinished -= _animationFinishedActivity;
    }

    protected override void OnDestroy() => UnsubscribeFromAnimationFinished();
}
