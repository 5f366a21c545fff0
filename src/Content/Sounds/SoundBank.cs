using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Containers;

namespace Brindor.Content.Sounds;

/// <summary>One sound container per registered sound, made on first use and shared by everything that plays it.</summary>
public sealed class SoundBank(IAssetService assets)
{
    private readonly Dictionary<string, RandomAudioContainer> _containers = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, SpacedAudioContainer> _spaced = new(StringComparer.Ordinal);

    public RandomAudioContainer this[string name]
    {
        get
        {
            if (!GameSounds.All.ContainsKey(name))
                throw new ArgumentException($"There is no sound \"{name}\"", nameof(name));
            if (!_containers.TryGetValue(name, out var container))
                _containers[name] = container = GameSounds.Container(name, assets);
            return container;
        }
    }

    /// <summary>
    /// The sound <paramref name="name"/> shared with a quiet spell of <paramref name="gapSeconds"/> after each play;
    /// the first asking sets the spell.
    /// </summary>
    public SpacedAudioContainer Spaced(string name, float gapSeconds)
    {
        if (!_spaced.TryGetValue(name, out var container))
            _spaced[name] = container = new SpacedAudioContainer(this[name], gapSeconds);
        return container;
    }
}
