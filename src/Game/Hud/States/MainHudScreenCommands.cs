using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Hud.States;

/// <summary>The screen commands as the main HUD's chart hears them: published on the hub at once.</summary>
public sealed class MainHudScreenCommands(IMessageHubService hub) : IScreenCommands
{
    public void Open(UiViewType view, IUiData? data = null) =>
        hub.Publish(new MainHudState.OpenUiCommand(view, data));

    public void Close(UiViewType view) => hub.Publish(new MainHudState.CloseUiCommand(view));
}
