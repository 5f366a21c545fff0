using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The backend refused a call or could not be used; the app flow shows its public error screen.</summary>
public readonly struct NetworkErrorEvent : IMessage;
