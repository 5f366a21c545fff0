using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Screens;

/// <summary>Asks the main HUD to let go of a screen that closed itself.</summary>
public sealed record CloseUiCommand(UiViewType ViewType) : IMessage;
