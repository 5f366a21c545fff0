using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub.Other;

/// <summary>A second message type of the simple name Ping, for name clashes.</summary>
public record struct Ping : IMessage;
