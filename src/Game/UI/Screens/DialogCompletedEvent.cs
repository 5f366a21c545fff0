using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Screens;

/// <summary>The dialog screen has closed.</summary>
public readonly record struct DialogCompletedEvent : IMessage;
