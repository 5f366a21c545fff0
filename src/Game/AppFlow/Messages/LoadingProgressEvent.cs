using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>The weight of one finished loading task.</summary>
public enum LoadingTaskSize
{
    Small = 5,
    Medium = 8,
    Big = 13,
}

/// <summary>One loading task of this weight finished; the loading screen adds them up.</summary>
public readonly record struct LoadingProgressEvent(LoadingTaskSize LoadingTaskSize) : IMessage;
