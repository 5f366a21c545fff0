using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip that can loop, and any number of overlapping one-shots. Sounds stop
/// when the source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinimumPitch = 0.05f;
    public const float MaximumPitch = 3f;

    private float _volume = 1;
    private float _pitch = 1;
    private float _spatialBlend;
    private float _minDistance = 1;
    private float _maxDistance = 500;
    private int _mainVoice = -1;
    private int _voiceCount;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(Finite(value, nameof(Volume)), 0, 1);
    }

    /// <summary>Playback speed, and with it the pitch: 1 as recorded, 2 an octave up. Clamped to 0.05 to 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(Finite(value, nameof(Pitch)), MinimumPitch, MaximumPitch);
    }

    /// <summary>Whether the main clip starts over when it ends; one-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the main clip starts when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is heard alike everywhere; 1 falls off with distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(Finite(value, nameof(SpatialBlend)), 0, 1);
    }

    /// <summary>Metres within which a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Finite(value, nameof(MinDistance)));
            _minDistance = value;
            _maxDistance = Math.Max(_maxDistance, value);
        }
    }

    /// <summary>Metres beyond which a spatial source is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Finite(value, nameof(MaxDistance)));
            _maxDistance = value;
            _minDistance = Math.Min(_minDistance, value);
        }
    }

    /// <summary>The mixer group this source feeds, or null to reach the output directly.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => _voiceCount > 0 && !IsPaused;

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> or the next play.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the main clip, or 0 when it does not play.</summary>
    public float Time => _mainVoice >= 0 ? AudioRenderer.SecondsInto(_mainVoice) : 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the main clip that plays; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
            return;
        if (Clip is not { } clip)
        {
            EngineLog.LogWarning($"The audio source on \"{Name}\" has no clip to play.", this);
            return;
        }
        StopMain();
        IsPaused = false;
        _mainVoice = AudioRenderer.Start(this, clip, isOneShot: false, _volume);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever the source plays already, at the source's volume times
    /// <paramref name="volumeScale"/> and at its pitch, both as they are now.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay(nameof(PlayOneShot)))
            return;
        IsPaused = false;
        var volume = _volume * Math.Clamp(Finite(volumeScale, nameof(volumeScale)), 0, 1);
        AudioRenderer.Start(this, clip, isOneShot: true, volume);
    }

    /// <summary>Stops the main clip and every one-shot; each fades out over a few milliseconds.</summary>
    public void Stop()
    {
        IsPaused = false;
        _mainVoice = -1;
        AudioRenderer.StopAll(this);
    }

    /// <summary>Holds every voice of the source where it is.</summary>
    public void Pause()
    {
        if (_voiceCount > 0)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void VoiceStarted() => _voiceCount++;

    internal void VoiceEnded(bool isOneShot)
    {
        _voiceCount--;
        if (!isOneShot)
            _mainVoice = -1;
        if (_voiceCount == 0)
            IsPaused = false;
    }

    private void StopMain()
    {
        if (_mainVoice < 0)
            return;
        AudioRenderer.Stop(_mainVoice, this);
        _mainVoice = -1;
    }

    private bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled)
            return true;
        EngineLog.LogWarning(
            $"{operation} was called on a disabled audio source on \"{(IsDestroyed ? "a destroyed object" : Name)}\"; it plays nothing.",
            this
        );
        return false;
    }

    private static float Finite(float value, string name) =>
        float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} needs a finite number.");
}
