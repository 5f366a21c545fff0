/*
 * Picks one of several child containers with a chance proportional to its weight, then leaves the
 * playing or the clip choice to that child. Assigning the elements also sums their weights, and
 * that total bounds the random draw that GetAudioElement walks through.
 */
using Brindor.Engine.Audio;

namespace Brindor.Game.Audio.Containers;

/// <summary>Chooses one of its containers by weight and lets it choose a clip.</summary>
public class WeightedRandomAudioContainer : AudioContainer
{
    private WeightedAudioElement[] _weightedAudioElements = [];
    private float _totalWeight;

    public WeightedAudioElement[] WeightedAudioElements
    {
        get => _weightedAudioElements;
        set
        {
            _weightedAudioElements = value ?? [];
            _totalWeight = _weightedAudioElements.Sum(element => element.Weight);
        }
    }

    public override void Play(AudioSource? source, float delay)
    {
        if (_weightedAudioElements.Length == 0 || source is null)
            return;
        // The child draws pitch and volume from its own ranges, so this container's ranges play no
        // part.
        GetAudioElement().RandomAudioContainer?.Play(source, 0);
    }

    public override AudioElement GetRandomClip() =>
        GetAudioElement().RandomAudioContainer?.GetRandomClip()
        ?? throw new InvalidOperationException($"{Name} has an element without a container");

    public WeightedAudioElement GetAudioElement() => GetAudioElement(Draw(new(0, _totalWeight)));

    /// <summary>The element whose share of the total weight holds <paramref name="draw"/>.</summary>
    public WeightedAudioElement GetAudioElement(float draw)
    {
        // With weights 1 and 3, a draw of 2.5 exceeds 1, shrinks to 1.5 and fits within 3, so the
        // second element is chosen.
        foreach (var element in _weightedAudioElements)
        {
            if (draw <= element.Weight)
                return element;
            draw -= element.Weight;
        }
        throw new InvalidOperationException($"{Name} has no element to choose");
    }
}
