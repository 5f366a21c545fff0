using Brindor.Foundation.Messaging;

namespace Brindor.Game.Payments;

/// <summary>The skip-timer screen closed; a payment it asked for ends without an answer.</summary>
public readonly record struct SkipTimerViewClosedEvent : IMessage;
