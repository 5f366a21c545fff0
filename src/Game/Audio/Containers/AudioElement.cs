using Brindor.Core.Assets.References;

namespace Brindor.Game.Audio.Containers;

/// <summary>One clip a container may choose, with its own volume factor.</summary>
[Serializable]
public sealed class AudioElement
{
    public float Volume { get; set; } = 1;

    public AudioClipAssetReference AudioClipReference { get; set; } = new();
}

/// <summary>A container of clips chosen by weight among its siblings.</summary>
[Serializable]
public sealed class WeightedAudioElement
{
    public float Weight { get; set; } = 1;

    public RandomAudioContainer? RandomAudioContainer { get; set; }
}
