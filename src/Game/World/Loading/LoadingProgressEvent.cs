using Brindor.Foundation.Messaging;

namespace Brindor.Game.World.Loading;

/// <summary>Weights of finished loading tasks; the loading screen adds them up.</summary>
public enum LoadingTaskSize
{
    Small = 5,
    Medium = 8,
    Big = 13,
}

/// <summary>A loading task of this weight has finished.</summary>
public readonly record struct LoadingProgressEvent(LoadingTaskSize LoadingTaskSize) : IMessage;
