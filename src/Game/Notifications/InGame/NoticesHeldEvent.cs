using Brindor.Foundation.Messaging;

namespace Brindor.Game.Notifications.InGame;

/// <summary>
/// The player left the world for a window or a mode (<see cref="Held"/>), or came back to it: notices shown over the
/// world make way, and come again only once the player is back.
/// </summary>
public readonly record struct NoticesHeldEvent(bool Held) : IMessage;
