using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Views;

/// <summary>The back key went down while the main HUD was active and nothing restricted input.</summary>
public readonly struct AndroidBackButtonPressedEvent : IMessage;
