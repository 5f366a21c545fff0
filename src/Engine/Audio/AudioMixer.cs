namespace Brindor.Engine.Audio;

/// <summary>
/// A tree of groups under one master group, with named parameters that stand for group loudness, such as
/// "MusicVolume", so that settings can address a level by name.
/// </summary>
public sealed class AudioMixer : IAudioMixer
{
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        _groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Every group, master first, then in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under <paramref name="parent"/>, the master group when none is given.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/', StringComparison.Ordinal))
            throw new ArgumentException(
                $"The mixer group name \"{name}\" may not hold a slash.",
                nameof(name)
            );
        parent ??= Master;
        if (parent.Mixer != this)
            throw new ArgumentException(
                $"The group \"{parent.Path}\" belongs to the mixer \"{parent.Mixer.Name}\", not to \"{Name}\".",
                nameof(parent)
            );
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>The groups whose path contains <paramref name="subPath"/>, ignoring case, in the order of <see cref="Groups"/>.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        ArgumentNullException.ThrowIfNull(subPath);
        return
        [
            .. _groups.Where(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase)),
        ];
    }

    /// <summary>Lets <paramref name="parameter"/> read and write the loudness of <paramref name="group"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
            throw new ArgumentException(
                $"The group \"{group.Path}\" belongs to the mixer \"{group.Mixer.Name}\", not to \"{Name}\".",
                nameof(group)
            );
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed loudness in decibels; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (parameter is null || !_exposed.TryGetValue(parameter, out var group))
            return false;
        group.Volume = value;
        return true;
    }

    /// <summary>Reads an exposed loudness in decibels; false, and 0, when the mixer exposes no such parameter.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        if (parameter is null || !_exposed.TryGetValue(parameter, out var group))
        {
            value = 0;
            return false;
        }
        value = group.Volume;
        return true;
    }

    public override string ToString() => Name;
}
