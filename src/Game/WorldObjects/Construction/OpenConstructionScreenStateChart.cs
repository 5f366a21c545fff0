/*
 * Publishes a request to open the configured screen for this building, then stays in a single
 * state until a close command for the same screen type arrives. That command leads to success, and
 * no transition here leads to failure.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>Opens the construction screen for the building and waits until that screen closes.</summary>
public sealed class OpenConstructionScreenStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>
    /// Serves both as the screen to open and as the filter for the close command, so it must be set
    /// before the chart runs.
    /// </summary>
    public UiViewType ScreenType { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var screen = editor.State("ScreenState");
        initialState.Transition().Target(screen);
        screen.Entry(ShowUi);
        // Close commands for other screens are ignored, so another screen may close meanwhile
        // without ending the wait.
        screen.Event<CloseUiCommand>(c => c.ViewType == ScreenType).Target(successState);
    }

    private void ShowUi() =>
        MessageHub.Publish(
            new OpenUiCommand(ScreenType, new EntityViewData(WorldObject?.EntityId ?? default))
        );
}
