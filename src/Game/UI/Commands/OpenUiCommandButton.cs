using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.UI.Commands;

/// <summary>A button that asks the main HUD to open its screen type.</summary>
public sealed class OpenUiCommandButton : Component
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public UiViewType? View { get; set; }

    public void OpenView() =>
        MessageHub?.Publish(new OpenUiCommand(View ?? throw CommandButtons.NoView(this)));

    protected override void OnEnable() => CommandButtons.Listen(this, OpenView);

    protected override void OnDisable() => CommandButtons.StopListening(this, OpenView);
}
