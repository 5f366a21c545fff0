using System.Globalization;
using Brindor.Engine.Audio;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Device;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Audio;

/// <summary>
/// Owns the mixer's channel levels and the player's saved loudness, plays sounds on two shared sources and
/// cross-fades music between two alternating ones.
/// </summary>
public partial class AudioService : BaseService<AudioService.AudioServiceState>, IAudioService
{
    /// <summary>Decibels of a silent channel.</summary>
    public const float MinLoudnessLevel = -80.0f;
    public const string VolumeChannelSuffix = "Volume";
    public const string AmbientRefusal =
        "Don't play ambient sounds via the AudioService. Please use the audio source directly!";

    // A fresh install plays no music and no effects until the player switches them on.
    private static readonly (AudioChannel Channel, float Default)[] SavedChannels =
    [
        (AudioChannel.Master, 0),
        (AudioChannel.Music, MinLoudnessLevel),
        (AudioChannel.Effects, MinLoudnessLevel),
    ];

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    /// <summary>The sounds of zone and interface messages; heard while the service runs.</summary>
    public AudioEventConfig? AudioEventConfig { get; init; }

    /// <summary>The sounds of farm work and blasting; heard while the service runs.</summary>
    public WorldActionSounds? WorldActionSounds { get; set; }

    /// <summary>The run's mixer, whose levels the player's loudness sets.</summary>
    [field: Inject]
    public IAudioMixer AudioMixer { get; } = null!;

    /// <summary>Seconds of a music cross-fade.</summary>
    public float BlendDuration { get; set; } = 3;

    /// <summary>Seconds the music takes to fade out once the window goes to the background, and to come back.</summary>
    public float BackgroundFadeDuration { get; set; } = 1;

    public Transform? AudioRootTransform => State.AudioRootTransform;

    /// <summary>The music source playing or fading in the current music; none before the first music.</summary>
    public AudioSource? CurrentActiveAudioSource => State.CurrentActiveAudioSource;

    public void SetAudioRoot(SceneObject audioRoot)
    {
        ArgumentNullException.ThrowIfNull(audioRoot);
        var state = State;
        state.AudioRootTransform = audioRoot.Transform;
        state.MusicAudioSourceChannel1 = AddSource(audioRoot, "Music", loop: true);
        state.MusicAudioSourceChannel2 = AddSource(audioRoot, "Music", loop: true);
        state.EffectsAudioSource = AddSource(audioRoot, "Effects", loop: false);
        state.UiAudioSource = AddSource(audioRoot, "Ui", loop: false);
    }

    public void PlayAudio(AudioContainer? effectsContainer, float delay, AudioChannel channel)
    {
        if (effectsContainer is null)
            return;
        switch (channel)
        {
            case AudioChannel.Effects:
                effectsContainer.Play(State.EffectsAudioSource, 0);
                break;
            case AudioChannel.Ui:
                effectsContainer.Play(State.UiAudioSource, 0);
                break;
            case AudioChannel.Ambient:
                EngineLog.LogWarning(AmbientRefusal);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(channel),
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Unsupported audio-channel of {0} found",
                        channel
                    )
                );
        }
    }

    public void EnableAudio(bool enabled) => AudioListener.Pause = !enabled;

    public void SetVolume(AudioChannel channel, float volume) =>
        SetLoudness(channel, VolumeToLoudness(channel, volume));

    public float GetVolume(AudioChannel channel) => LoudnessToVolume(channel, GetLoudness(channel));

    public void ToggleMuting(AudioChannel channel, bool isMuted) =>
        SetLoudness(channel, isMuted ? MinLoudnessLevel : BaseLoudness(channel));

    /// <summary>Sets the channel's mixer level in decibels and saves it at once.</summary>
    public void SetLoudness(AudioChannel channel, float loudness)
    {
        AudioMixer?.SetFloat(ParameterOf(channel), loudness);
        Preferences.SetFloat(channel.ToString(), loudness, usePrefix: false);
        Preferences.Save();
    }

    /// <summary>The channel's mixer level in decibels; 0 when the mixer has no such parameter.</summary>
    public float GetLoudness(AudioChannel channel) =>
        AudioMixer is { } mixer && mixer.GetFloat(ParameterOf(channel), out var value) ? value : 0;

    protected override void StartService()
    {
        var state = State;
        state.MasterBaseLoudness = GetLoudness(AudioChannel.Master);
        state.MusicBaseLoudness = GetLoudness(AudioChannel.Music);
        state.EffectsBaseLoudness = GetLoudness(AudioChannel.Effects);
        foreach (var (channel, fallback) in SavedChannels)
            SetLoudness(channel, SavedLoudness(channel, fallback));
        // Nothing else hooks the message sounds up, so the service does while it runs.
        if (AudioEventConfig is { } events && MessageHub is { } hub)
            events.Init(hub, this);
        if (WorldActionSounds is { } world && MessageHub is { } messages)
            world.Init(messages, this);
        MessageHub?.Subscribe<ApplicationFocusLostEvent>(OnFocusLost, this);
    }

    protected override void StopService()
    {
        MessageHub?.Unsubscribe<ApplicationFocusLostEvent>(OnFocusLost, this);
        EndBackgroundFade();
        StopMusic();
        AudioEventConfig?.Dispose();
        WorldActionSounds?.Dispose();
    }

    // The settings only ever store a level from silence to the channel's base; anything else in the file, such as
    // a NaN, which the mixer refuses, or a level louder than the game plays, is read as the default.
    private float SavedLoudness(AudioChannel channel, float fallback)
    {
        var saved = Preferences.GetFloat(channel.ToString(), fallback, usePrefix: false);
        return saved >= MinLoudnessLevel && saved <= BaseLoudness(channel) ? saved : fallback;
    }

    private static string ParameterOf(AudioChannel channel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", channel, VolumeChannelSuffix);

    private float BaseLoudness(AudioChannel channel) =>
        channel switch
        {
            AudioChannel.Master => State.MasterBaseLoudness,
            AudioChannel.Music => State.MusicBaseLoudness,
            AudioChannel.Effects => State.EffectsBaseLoudness,
            _ => 0,
        };

    /// <summary>The span from silence to the channel's base level, in decibels.</summary>
    private float LoudnessRange(AudioChannel channel) =>
        MathF.Abs(MinLoudnessLevel - BaseLoudness(channel));

    private float VolumeToLoudness(AudioChannel channel, float volume) =>
        LoudnessRange(channel) * (MathF.Pow(Math.Clamp(volume, 0, 1), 0.25f) - 1);

    private float LoudnessToVolume(AudioChannel channel, float loudness)
    {
        if (channel is AudioChannel.Ambient or AudioChannel.Ui)
        {
            BrindorCoreLogger.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Argument our of range {0} {1}",
                    "channel",
                    channel
                )
            );
            return 0;
        }
        var range = LoudnessRange(channel);
        return range == 0 ? 1 : MathF.Pow(Math.Max(0, 1 + loudness / range), 4);
    }

    private AudioSource AddSource(SceneObject root, string group, bool loop)
    {
        var source = root.AddComponent<AudioSource>();
        source.Loop = loop;
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = AudioMixer?.FindMatchingGroups(group).FirstOrDefault();
        return source;
    }

    private ILocalPersistenceService Preferences =>
        LocalPersistenceService
        ?? throw new InvalidOperationException($"{nameof(AudioService)} has no preferences store");

    /// <summary>What the service holds between its start and stop.</summary>
    public sealed class AudioServiceState : IServiceData
    {
        public float MasterBaseLoudness { get; set; }
        public float MusicBaseLoudness { get; set; }
        public float EffectsBaseLoudness { get; set; }

        /// <summary>Seconds into the running cross-fade.</summary>
        public float CurrentBlendTimer { get; set; }

        public float TargetAudioVolume { get; set; }
        public float OriginAudioVolume { get; set; }
        public AudioSource? MusicAudioSourceChannel1 { get; set; }
        public AudioSource? MusicAudioSourceChannel2 { get; set; }
        public AudioSource? EffectsAudioSource { get; set; }
        public AudioSource? UiAudioSource { get; set; }
        public AudioSource? CurrentActiveAudioSource { get; set; }
        public Transform? AudioRootTransform { get; set; }
        public bool IsBlending { get; set; }
        public bool IsFadingForBackground { get; set; }
    }
}
