using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Hud.States;

public abstract partial class MainHudState
{
    /// <summary>Asks the main HUD to open a screen type with its data.</summary>
    public sealed record OpenUiCommand(UiViewType ViewType, IUiData? Data = null) : IMessage;

    /// <summary>Asks the main HUD to let go of a screen that closed itself.</summary>
    public sealed record CloseUiCommand(UiViewType ViewType) : IMessage;

    /// <summary>Closes whatever screen the main HUD shows, back to the plain HUD.</summary>
    public readonly record struct ReturnToMainHudCommand : IMessage;
}
