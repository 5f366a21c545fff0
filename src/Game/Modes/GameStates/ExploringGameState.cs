using Brindor.Game.Hud.States;
using Brindor.Game.UI.Screens;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Modes.GameStates;

/// <summary>The HUD of every stage but the home stage: the common screens and the zone quest screen.</summary>
public sealed class ExploringGameState : MainHudState, IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<ExploringGameState>);

    public UiViewType? MainHudZoneQuestViewType => Catalogue.MainHudZoneQuestUi;

    public UiViewType? ZoneQuestScreenViewType => Catalogue.ZoneQuestScreenUi;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        base.SetupStateChart(editor);
        var zoneQuest = Screen(editor, "ZoneQuestScreen", ZoneQuestScreenViewType);
        MainHud.Entry(ShowExploringMainHud);
        NestWorldInput(MainHud, GameWorldExploringState);
        AddScreenTransition(MainHud, ZoneQuestScreenViewType).Target(zoneQuest);
        Returns(zoneQuest);
    }

    public override void PreloadUiWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        base.PreloadUiWithActivity(activity);
        PreloadUiViewWithActivity(MainHudZoneQuestViewType, activity);
        PreloadUiViewWithActivity(ZoneQuestScreenViewType, activity);
        activity.Complete();
    }

    public override void HideBottomHud()
    {
        base.HideBottomHud();
        ClosePart(MainHudZoneQuestViewType);
    }

    // Nothing of this HUD opens the zone quest part; the screen is reached by its open command.
    public void ShowExploringMainHud() { }
}
