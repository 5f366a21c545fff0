namespace Brindor.Foundation.Messaging;

/// <summary>Marks a type that can travel through the message hub.</summary>
public interface IMessage;
