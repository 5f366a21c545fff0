using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Context;

/// <summary>
/// Preloads the screens the zone opens, all at once, with those of the zone state and both HUDs; each one loaded
/// counts on the loading bar.
/// </summary>
public sealed class LoadingUITerrainGDDState : GameState
{
    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    public IReadOnlyList<UiViewType> PreLoadViews { get; set; } = [];

    /// <summary>The zone state, whose HUDs preload their screens too; the app context's own.</summary>
    public ZoneState? ZoneState { get; set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var preloading = editor.State("PreloadingUi");
        editor.Initial().Transition().Target(preloading);
        preloading.Do(PreloadUiElementsWithActivity);
        preloading.Transition().Target(editor.Final());
    }

    /// <summary>Loads every screen of the list and of the HUDs, each under a split of the activity, and completes it.</summary>
    public void PreloadUiElementsWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        var ui = UiService ?? throw new InvalidOperationException("No UI service");
        foreach (var view in PreLoadViews)
        {
            var split = activity.Split();
            ui.PreloadUi(view, () => OnPreloaded(split));
        }
        if (ZoneState is { } zone)
        {
            HandOver(activity, zone.PreloadUiWithActivity);
            HandOver(activity, zone.BrindorGameState.PreloadUiWithActivity);
            HandOver(activity, zone.ExploringGameState.PreloadUiWithActivity);
        }
        activity.Complete();
    }

    private static void HandOver(
        IStateChartDoActivity activity,
        Action<IStateChartDoActivity> preload
    )
    {
        if (activity.Split() is { } split)
            preload(split);
    }

    private void OnPreloaded(IStateChartDoActivity? split)
    {
        MessageHub?.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));
        split?.Complete();
    }
}
