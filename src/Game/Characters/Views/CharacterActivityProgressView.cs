/*
 * Runs one timed bar at a time: Show starts it for a target, Step fills it from per-frame game
 * time, and Hide ends it. Running out of time also publishes the skippable event; the configured
 * cue, an abort for the same target, Release and destruction just hide the bar. The _shown flag
 * ties these paths together, so each run subscribes once in Show and unsubscribes once in Hide.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Effects.Triggers;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Views;

/// <summary>
/// The bar that fills while a character works on an object, over the interaction's configured length, and then
/// announces that the interaction may be skipped.
/// </summary>
public sealed class CharacterActivityProgressView : Component, IActivityProgressBar
{
    /// <summary>
    /// Held in fields so that Hide unsubscribes the same delegates that Show subscribed.
    /// </summary>
    private readonly Action<float> _step;
    private readonly Action<AiAbortedInteractionEvent> _onAborted;
    private readonly Action<AnimationCueEvent> _onCue;
    private float _elapsedTime;
    private float _duration;
    private EntityId _target;
    private bool _shown;

    public CharacterActivityProgressView()
    {
        _step = Step;
        _onAborted = OnAborted;
        _onCue = OnCue;
    }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public SceneObject? Container { get; set; }

    public Image? ProgressImage { get; set; }

    public InteractionSkipConfig? InteractionSkipConfig { get; set; }

    public bool IsShown => _shown;

    public void Show(ZoneTypeNames.Key interactionType, EntityId target)
    {
        // A bar still running is ended first, so its subscriptions are not doubled; that run
        // publishes no skippable event.
        if (_shown)
            Hide();
        _shown = true;
        _target = target;
        MessageHub?.Subscribe(_onAborted, this);
        MessageHub?.Subscribe(_onCue, this);
        _elapsedTime = 0;
        // Without a config, or for an unlisted type, this is 0, and the first step with a positive
        // delta ends the bar.
        _duration = InteractionSkipConfig?.GetSkipTime(interactionType) ?? 0;
        TickProvider?.Subscribe(_step, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);
        if (ProgressImage is not null)
            ProgressImage.FillAmount = 0;
        Container?.SetActive(true);
    }

    public void Hide()
    {
        // Makes repeated calls harmless, as when Release hides the bar and OnDestroy then does so
        // again.
        if (!_shown)
            return;
        _shown = false;
        MessageHub?.Unsubscribe(_onAborted, this);
        MessageHub?.Unsubscribe(_onCue, this);
        TickProvider?.Unsubscribe(_step, TriggerType.OncePerFrameGameTime);
        Container?.SetActive(false);
    }

    public void Release()
    {
        Hide();
        if (!SceneObject.IsAbsent())
            SceneObject.Destroy(SceneObject);
    }

    protected override void Awake() => Container?.SetActive(false);

    protected override void OnDestroy() => Hide();

    private void Step(float deltaTime)
    {
        _elapsedTime += deltaTime;
        // The comparison is strict: with a duration of 4, an elapsed 3 fills 0.75, while exactly 4
        // fills 1 and the bar stays until a later step adds time.
        if (_duration < _elapsedTime)
        {
            MessageHub?.Publish(new AiInteractWithObjectBehaviourSkippableEvent());
            Hide();
            return;
        }
        if (ProgressImage is not null)
            ProgressImage.FillAmount = MathF.Min(1, _elapsedTime / _duration);
    }

    // The work's animation marks the moment it may end early, whoever plays it.
    private void OnCue(AnimationCueEvent cue)
    {
        if (cue.Definition is not null && cue.Definition == InteractionSkipConfig?.SkipEvent)
            Hide();
    }

    // Another character's interaction ending leaves this bar alone.
    private void OnAborted(AiAbortedInteractionEvent message)
    {
        if (message.ReferenceId == _target)
            Hide();
    }
}
