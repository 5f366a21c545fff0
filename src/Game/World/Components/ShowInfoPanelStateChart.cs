/*
 * Publishes a message to open the info panel on entering its shown state and another to close it
 * on leaving, while a nested child decides success or failure. Without a world object or a message
 * hub nothing is published.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Components;

/// <summary>Opens the HUD's info panel for its object while its child runs.</summary>
public sealed class ShowInfoPanelStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public BaseStateChart NestedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = NestedStateChart;
        var shown = editor.State("ShowInfoPanelState");
        initialState.Transition().Target(shown);
        shown.Entry(ShowInfoPanel);
        // Closing hangs on the state's exit and not on a result, so success and failure both close
        // the panel.
        shown.Exit(HideInfoPanel);
        shown.NestWithResult(child, successState, failState);
    }

    public void ShowInfoPanel()
    {
        if (WorldObject is { } worldObject)
            MessageHub?.Publish(new ShowInfoPanelEvent(worldObject.EntityId));
    }

    public void HideInfoPanel()
    {
        // The message names the entity, so a panel showing another object stays open.
        if (WorldObject is { } worldObject)
            MessageHub?.Publish(new CloseInfoPanelEvent(worldObject.EntityId));
    }
}
