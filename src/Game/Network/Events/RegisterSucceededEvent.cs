using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>A guest account was registered; marketing tracking reports it.</summary>
public readonly record struct RegisterSucceededEvent(SessionInfo SessionInfo) : IMessage;
