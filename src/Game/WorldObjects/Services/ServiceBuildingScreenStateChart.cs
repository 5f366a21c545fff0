using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>
/// Opens a service building's screen through its component, whose keeper idles at the player meanwhile, and sets
/// the keeper back to its own idles once the screen closes or another one opens.
/// </summary>
public sealed class ServiceBuildingScreenStateChart : BaseStateChart
{
    private ServiceBuildingView? _keeper;

    public ServiceBuildingComponent Building { get; set; } = null!;

    /// <summary>The template that loads the visual the keeper stands in.</summary>
    public LoadViewStateChart View { get; set; } = null!;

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
        screen.Entry(OpenBuildingScreen);
        screen
            .Event<OpenUiCommand>(c => c.ViewType != Window)
            .Effect(BackToIdle)
            .Target(successState);
        screen
            .Event<CloseUiCommand>(c => c.ViewType == Window)
            .Effect(BackToIdle)
            .Target(successState);
    }

    private Game.UI.Screens.UiViewType? Window => Building.ServiceBuildingWindow;

    private void OpenBuildingScreen()
    {
        var building = Building;
        building.WorldObject ??= WorldObject;
        if (building.WindowDataProvider is { } provider)
            provider.WorldObjectComponent ??= WorldObject;
        _keeper = View.LoadedSceneObject?.GetComponentInChildren<ServiceBuildingView>(true);
        if (_keeper is not null)
            building.PrepareView(_keeper);
        building.OpenBuildingScreen();
    }

    // The screen closes by itself: only the keeper is told.
    private void BackToIdle() => _keeper?.StartIdleAnimation(true);
}
