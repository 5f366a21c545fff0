using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The player asked for the stored credentials to be forgotten.</summary>
public sealed class UserRequestedDeleteCredentials : IMessage;
