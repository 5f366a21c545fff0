using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Views.Buildings;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>
/// The worker of a service building: plays random idle variations, and interaction-idle variations while the
/// building's screen is open.
/// </summary>
public sealed class ServiceBuildingView : Component, IServiceBuildingView
{
    public const int IdleActivity = 1;
    public const int InteractionIdleActivity = 2;

    private bool _idle = true;

    public AnimationStepSequenceListener? BuildingStepSequenceListener { get; set; }

    public NpcBuildingView? NpcBuildingView { get; set; }

    public List<int> IdleAnimationVariations { get; set; } = [];

    public List<int> InteractionIdleAnimationVariations { get; set; } = [];

    public Random Random { get; set; } = Random.Shared;

    public void StartIdleAnimation(bool force)
    {
        _idle = true;
        PlayNextStep(force);
    }

    public void StartInteractionIdleAnimation(bool force)
    {
        _idle = false;
        PlayNextStep(force);
    }

    public void StartNextAnimation() => PlayNextStep(force: false);

    protected override void Start()
    {
        // The view owns the listener's callback: it replaces whatever was there.
        if (BuildingStepSequenceListener is { } listener)
            listener.OnAnimationStepFinished = StartNextAnimation;
        PlayNextStep(force: false);
    }

    // Not named after the clips' step event, which calls every method of that name on the model.
    private void PlayNextStep(bool force)
    {
        var variations = _idle ? IdleAnimationVariations : InteractionIdleAnimationVariations;
        if (variations.Count == 0)
        {
            // The worker keeps the animation it plays rather than jump to a variation nobody made.
            BrindorCoreLogger.Error(
                this,
                $"{Name} has no {(_idle ? "idle" : "interaction idle")} variations"
            );
            return;
        }
        var variation = variations[Random.Next(variations.Count)];
        NpcBuildingView?.SetActivity(
            _idle ? IdleActivity : InteractionIdleActivity,
            variation,
            force
        );
    }
}
