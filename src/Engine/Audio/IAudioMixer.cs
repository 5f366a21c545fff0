namespace Brindor.Engine.Audio;

/// <summary>What a game reads and sets of a mixer: its groups by path and its exposed loudness levels.</summary>
public interface IAudioMixer
{
    /// <summary>The groups whose path contains <paramref name="subPath"/>, ignoring case.</summary>
    AudioMixerGroup[] FindMatchingGroups(string subPath);

    /// <summary>Sets an exposed loudness in decibels; false when the mixer exposes no such parameter.</summary>
    bool SetFloat(string parameter, float value);

    /// <summary>Reads an exposed loudness in decibels; false, and 0, when the mixer exposes no such parameter.</summary>
    bool GetFloat(string parameter, out float value);
}
