namespace Brindor.Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>: its loudness scales every source routed to it and its child groups.</summary>
public sealed class AudioMixerGroup
{
    private float _volume;
    private float _fade = 1;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : $"{parent.Path}/{name}";
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the mixer's master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Names from the master group down, joined by slashes, such as "Master/Effects/Ui".</summary>
    public string Path { get; }

    /// <summary>Loudness in decibels, from -80 (silent) to +20; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    $"The mixer group \"{Path}\" needs a loudness in decibels."
                );
            _volume = Math.Clamp(value, AudioLevels.SilentDecibels, AudioLevels.MaximumDecibels);
        }
    }

    /// <summary>
    /// A gain from 0 (silent) to 1 on top of the loudness, for a fade that is no setting of the player's, such as while
    /// the game is in the background; values outside are clamped.
    /// </summary>
    public float Fade
    {
        get => _fade;
        set => _fade = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
    }

    /// <summary>The linear gain of this group and every group above it, fades included.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= AudioLevels.ToGain(group._volume) * group._fade;
            return gain;
        }
    }

    public override string ToString() => Path;
}
