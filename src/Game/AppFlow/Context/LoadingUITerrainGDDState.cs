using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Loading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using GameMessageHub = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.AppFlow.Context;

/// <summary>Preloads the screens the zone opens, all at once; each one loaded counts on the loading bar.</summary>
public sealed class LoadingUITerrainGDDState : GameState
{
    [Inject]
    private GameMessageHub? _messageHub = null;

    [Inject]
    private IUiServiceWrapper? _uiService = null;

    public IReadOnlyList<UiViewType> PreLoadViews { get; set; } = [];

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var preloading = editor.State("PreloadingUi");
        editor.Initial().Transition().Target(preloading);
        preloading.Do(PreloadUiElementsWithActivity);
        preloading.Transition().Target(editor.Final());
    }

    private void PreloadUiElementsWithActivity(IStateChartDoActivity activity)
    {
        var ui = _uiService ?? throw new InvalidOperationException("No UI service");
        foreach (var view in PreLoadViews)
        {
            var split = activity.Split();
            ui.PreloadUi(view, () => OnPreloaded(split));
        }
        activity.Complete();
    }

    private void OnPreloaded(IStateChartDoActivity? split)
    {
        _messageHub?.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));
        split?.Complete();
    }
}
