using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Hud;

/// <summary>Opens a screen for the object and succeeds once that screen closes or another one opens.</summary>
public sealed class OpenScreenStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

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
        // The entry runs before the bindings subscribe, so the own open command does not end the state.
        screen.Entry(ShowUi);
        screen.Event<OpenUiCommand>(c => c.ViewType != ScreenType).Target(successState);
        screen.Event<CloseUiCommand>(c => c.ViewType == ScreenType).Target(successState);
    }

    private void ShowUi() =>
        MessageHub?.Publish(
            new OpenUiCommand(ScreenType, new EntityViewData(WorldObject?.EntityId ?? default))
        );
}
