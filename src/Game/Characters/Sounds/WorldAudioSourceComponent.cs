using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Characters.Views;
using Brindor.Game.World.Colliders;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Sounds;

/// <summary>
/// Sounds from its object while characters come near: a character entering the trigger starts the sound, and
/// with <see cref="Loop"/> it repeats after a random pause until a character leaves.
/// </summary>
public class WorldAudioSourceComponent : Component
{
    private AudioSource? _audioSource;
    private ColliderTrigger? _colliderTrigger;
    private bool _tickProviderSubscribed;
    private float _loopTimer;
    private float _timeoutLength;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public AudioContainer? AudioContainer { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds of the shortest pause between repeats.</summary>
    public float MinTimeOut { get; set; } = 1;

    /// <summary>Seconds of the longest pause between repeats.</summary>
    public float MaxTimeOut { get; set; } = 5;

    public bool IsRepeating => _tickProviderSubscribed;

    public void PlayAudio()
    {
        if (_audioSource is null || _audioSource.IsPlaying)
            return;
        if (Loop && !_tickProviderSubscribed && TickProvider is { } ticks)
        {
            ticks.Subscribe(
                UpdateLoopTimer,
                SubscriptionOrigin.Zone,
                TriggerType.OncePer200MsGameTime
            );
            _tickProviderSubscribed = true;
            _loopTimer = 0;
        }
        _timeoutLength = DrawPause();
        AudioContainer?.Play(_audioSource, 0);
    }

    /// <summary>Ends the repeats; the clip that plays is not cut.</summary>
    public void StopAudio()
    {
        if (!_tickProviderSubscribed)
            return;
        TickProvider?.Unsubscribe(UpdateLoopTimer, TriggerType.OncePer200MsGameTime);
        _tickProviderSubscribed = false;
    }

    /// <summary>Called by animation events; the text is not used.</summary>
    public void AnimationTrigger(string trigger) => PlayAudio();

    protected override void Awake()
    {
        _audioSource = SceneObject.GetComponent<AudioSource>();
        _colliderTrigger = SceneObject.GetComponentInChildren<ColliderTrigger>();
        if (_audioSource is { PlayOnAwake: true })
            PlayAudio();
    }

    protected override void OnEnable()
    {
        if (_colliderTrigger is not { } trigger)
            return;
        trigger.OnTriggerEntered += PlayAudio;
        trigger.OnTriggerExited += StopAudio;
        trigger.SetTriggerReactionType<AiAgentView>();
    }

    protected override void OnDisable()
    {
        if (_colliderTrigger is { } trigger)
        {
            trigger.OnTriggerEntered -= PlayAudio;
            trigger.OnTriggerExited -= StopAudio;
        }
        StopAudio();
    }

    // Every repeat waits its own pause, so a loop never plays back to back.
    private float DrawPause() => AudioContainer.Draw(new(MinTimeOut, MaxTimeOut));

    private void UpdateLoopTimer(float deltaTime)
    {
        _loopTimer += deltaTime;
        if (_loopTimer < (AudioContainer?.CurrentClipLength ?? 0) + _timeoutLength)
            return;
        _loopTimer = 0;
        _timeoutLength = 0;
        PlayAudio();
    }
}
