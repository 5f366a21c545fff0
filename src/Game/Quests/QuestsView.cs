/*
 * Wires the overview and the details panel together when the screen loads, and switches between
 * them by closing one as the other is shown. Claims from either panel meet in ClaimReward, which
 * closes the screen and publishes the zone action. Closing the screen also reports unseen
 * completed goals as seen.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Quests;

/// <summary>
/// The quest screen: the overview of the quests in progress, or one quest's details, never both. It turns their
/// requests into zone actions: handing a quest in, and marking what the player has seen.
/// </summary>
public sealed class QuestsView : GameUiView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public QuestOverviewView? QuestOverviewView { get; set; }

    public QuestDetailsView? QuestDetailsView { get; set; }

    public Button? CloseButton { get; set; }

    protected override void OnLoaded()
    {
        // Creates the card pool, which the overview needs before SetInitialData opens it.
        QuestOverviewView?.Init();
        CloseButton?.OnClick.AddListener(CloseView);
        if (QuestDetailsView is { } details)
        {
            details.Connect();
            details.OnBackButtonClickedAction += BackToQuestOverView;
            details.OnRequestClaimReward += ClaimReward;
        }
        if (QuestOverviewView is { } overview)
        {
            overview.OnQuestSelected += ShowQuestDetails;
            overview.OnQuestRewardClaimed += ClaimReward;
        }
    }

    /// <summary>
    /// With EntityViewData the overview centres that entity's quest; any other data, or null,
    /// passes the invalid id and leaves the choice to the overview.
    /// </summary>
    public override void SetInitialData(IUiData? uiData)
    {
        QuestDetailsView?.Close();
        QuestOverviewView?.Open(uiData is EntityViewData data ? data.EntityId : EntityId.Invalid);
    }

    public void ShowQuestDetails(QuestViewModel model)
    {
        QuestOverviewView?.Close();
        QuestDetailsView?.SetData(model);
    }

    /// <summary>
    /// Rebuilds the cards but activates the object directly instead of calling Open, so no quest is
    /// centred anew.
    /// </summary>
    public void BackToQuestOverView()
    {
        QuestOverviewView?.UpdateQuestViewItems();
        QuestDetailsView?.Close();
        QuestOverviewView?.SceneObject.SetActive(true);
    }

    public void ClaimReward(EntityId quest)
    {
        CloseView();
        MessageHub?.Publish(new ZoneCompleteQuestAction { Quest = quest });
    }

    /// <summary>
    /// Goals are marked on closing because the overview uses the unseen ones to choose which quest
    /// to centre.
    /// </summary>
    protected override void OnClosed()
    {
        if (InfoService?.Player?.NewUnlocks.GetUnseenCompletedGoals() is { Count: > 0 })
            MessageHub?.Publish(new ZoneMarkCompletedQuestGoalsAsSeenAction());
    }
}
