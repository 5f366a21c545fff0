using Brindor.Foundation.Messaging;

namespace Brindor.Game.Characters.Npc;

/// <summary>The dialog screen has closed.</summary>
public readonly record struct DialogCompletedEvent : IMessage;
