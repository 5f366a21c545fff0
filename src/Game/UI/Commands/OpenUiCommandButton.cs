/*
 * Listens to the button on its own object while enabled and passes View to the screen commands on
 * each click.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Commands;

/// <summary>A button that asks the main HUD to open its screen type.</summary>
public sealed class OpenUiCommandButton : Component
{
    [field: Inject]
    public IScreenCommands ScreenCommands { get; } = null!;

    public UiViewType? View { get; set; }

    /// <summary>
    /// View is checked only at the click, and only when ScreenCommands is set, because ?. skips
    /// evaluating the argument on null.
    /// </summary>
    public void OpenView() => ScreenCommands?.Open(View ?? throw CommandButtons.NoView(this));

    protected override void OnEnable() => CommandButtons.Listen(this, OpenView);

    protected override void OnDisable() => CommandButtons.StopListening(this, OpenView);
}
