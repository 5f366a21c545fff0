namespace Brindor.Foundation.Messaging;

/// <summary>Marks a hub as the channel that stands for all of its channels.</summary>
public interface IAllMessageChannel : IMessageChannel;
