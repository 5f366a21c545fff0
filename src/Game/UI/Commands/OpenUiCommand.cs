using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Commands;

/// <summary>Asks the main HUD to open a screen type with its data.</summary>
public sealed record OpenUiCommand(UiViewType ViewType, IUiData? Data = null) : IMessage;
