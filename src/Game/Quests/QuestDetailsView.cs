/*
 * Presents one quest at a time and turns button presses into events, messages and service calls.
 * Connect has to run before the first SetData, because it checks the slot arrays that UpdateView
 * indexes and wires the back and claim buttons. SetData keeps the model in _questData, reports the
 * quest as seen and calls UpdateView, which fills the rows and runs again after a skipped goal.
 * Texts, rewards and required amounts come from the model, while progress, completion and skip
 * prices are read from InfoService at each refresh.
 */
using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Payments;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Quests;

/// <summary>
/// The details of one quest: giver, description, up to three goals with their progress, up to three rewards and
/// the claim button once the shown goals are met. Showing a quest marks it as seen.
/// </summary>
public sealed class QuestDetailsView : Component
{
    /// <summary>Goal and reward slots the panel always lays out.</summary>
    public const int Slots = 3;

    /// <summary>
    /// Null until the first SetData. Close only hides the panel, so the last quest stays here and
    /// Shown still returns it.
    /// </summary>
    private QuestViewModel? _questData;

    /// <summary>
    /// Starts with an empty handler, so raising it needs no null check even when nobody has
    /// subscribed.
    /// </summary>
    public event Action OnBackButtonClickedAction = () => { };

    public event Action<EntityId> OnRequestClaimReward = _ => { };

    public Color ConditionDefaultColor { get; set; }

    public Color ConditionFulfilledColor { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Leads to what an open goal asks for; without it no goal offers guidance.</summary>
    [field: Inject]
    public IQuestGuidance GuidanceService { get; } = null!;

    /// <summary>Closed when a goal's guidance starts.</summary>
    public UiViewType? QuestsScreenViewType { get; set; }

    /// <summary>Takes payment for a skipped goal; without it no goal offers a skip.</summary>
    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public LocalizedText? QuestHeadline { get; set; }

    public LocalizedText? NpcName { get; set; }

    public LocalizedText? QuestDetails { get; set; }

    public Button? BackButton { get; set; }

    public Button? ClaimRewardButton { get; set; }

    /// <summary>The giver's picture.</summary>
    public ZoneType3dUI? NpcPortrait { get; set; }

    public QuestOverviewRewardView[] Rewards { get; set; } = [];

    public ConditionItemView[] Objectives { get; set; } = [];

    public QuestViewModel? Shown => _questData;

    /// <summary>Connects the buttons once, when the screen is loaded.</summary>
    public void Connect()
    {
        // UpdateView indexes both arrays from 0 to Slots - 1 without a check of its own, so a
        // short array is refused here. Two rewards throw; four pass, and the fourth is never
        // touched.
        if (Rewards.Length < Slots || Objectives.Length < Slots)
            throw new InvalidOperationException(
                $"The quest details need {Slots} reward and goal slots: {SceneObject.Name}"
            );
        // The lambda reads the event at the moment of the press, so handlers subscribed after
        // Connect are called too. Passing the delegate itself would fix the handlers present now.
        BackButton?.OnClick.AddListener(() => OnBackButtonClickedAction());
        ClaimRewardButton?.OnClick.AddListener(ClaimReward);
    }

    public void SetData(QuestViewModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _questData = model;
        SceneObject.SetActive(true);
        MessageHub?.Publish(
            new ZoneMarkQuestsAsSeenAction { QuestsToBeMarkedAsSeen = [model.QuestId] }
        );
        UpdateView();
    }

    public void Close() => SceneObject.SetActive(false);

    public void ClaimReward()
    {
        if (_questData is { } quest)
            OnRequestClaimReward(quest.QuestId);
    }

    /// <summary>
    /// Does nothing before the first SetData. Slots beyond the quest's entries are switched off
    /// because the same rows serve one quest after another: with two goals, rows 0 and 1 show and
    /// row 2 is hidden. A quest without goals shows the claim button at once, since All is true for
    /// an empty list.
    /// </summary>
    public void UpdateView()
    {
        if (_questData is not { } quest)
            return;
        var quests = InfoService?.Player?.QuestsInfo;
        QuestHeadline?.Key = quest.QuestNameKey;
        NpcName?.Key = quest.QuestNpc + ".name";
        QuestDetails?.Key = quest.QuestDescriptionKey;
        NpcPortrait?.ZoneType = quest.QuestNpc;
        for (var i = 0; i < Slots; i++)
        {
            var hasReward = i < quest.Rewards.Count;
            Rewards[i].SceneObject.SetActive(hasReward);
            if (hasReward)
                Rewards[i].SetData(quest.Rewards[i].ZoneType, quest.Rewards[i].Value);
            var hasGoal = i < quest.Conditions.Count;
            Objectives[i].SceneObject.SetActive(hasGoal);
            if (!hasGoal)
                continue;
            var goal = quest.Conditions[i];
            // Comparing with true makes missing player data count as not complete.
            var complete = quests?.IsQuestGoalComplete(goal.ConditionId) == true;
            UpdateCondition(Objectives[i], goal, complete);
        }
        // Goals past the shown rows count too: the zone refuses a claim while any is open.
        ClaimRewardButton?.SceneObject.SetActive(
            quest.Conditions.All(goal => quests?.IsQuestGoalComplete(goal.ConditionId) == true)
        );
    }

    /// <summary>
    /// Relies on UpdateView having checked _questData for null before the call.
    /// </summary>
    private void UpdateCondition(ConditionItemView row, CompletionCondition goal, bool complete)
    {
        var quests = InfoService?.Player?.QuestsInfo;
        var current = quests?.GetCurrentGoalValue(goal.ConditionId) ?? 0;
        var description =
            quests?.GetQuestGoalDescriptionKey(_questData!.QuestId, goal.ConditionId)
            ?? string.Empty;
        row.SetView(
            goal.Icon,
            goal.EntityIcon,
            current,
            goal.RequiredAmount,
            complete,
            description
        );
        row.ResourceImage?.SceneObject.SetActive(goal.EntityIcon.IsValid || goal.Icon != Key.None);
        // The colour follows the counted amount and not the complete flag: 3 of 5 gets the default
        // colour, 5 of 5 the fulfilled one.
        row.AmountText?.Color =
            current < goal.RequiredAmount ? ConditionDefaultColor : ConditionFulfilledColor;
        // The button needs a payment service and a goal the zone calls skippable; otherwise it is
        // hidden, which also clears what an earlier goal left in this row.
        if (
            ItemDeductionService is not null
            && quests?.IsGoalSkippable(goal.ConditionId) == true
            && row.PremiumButton is { } premium
        )
            SetupSkipConditionButton(premium, goal);
        else
            row.PremiumButton?.SceneObject.SetActive(false);
        SetupGuidanceButton(row, goal, complete);
    }

    private void SetupGuidanceButton(ConditionItemView row, CompletionCondition goal, bool complete)
    {
        if (row.GuidanceButtonReference is UiDynamicReferenceComponent reference)
            reference.Reference = new Brindor.Game.UI.Hud.UiReferenceKey(
                Key.UIGuidanceButton,
                default,
                goal.ZoneType,
                Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
            );
        if (row.GuidanceButton is not { } button)
            return;
        button.SceneObject.SetActive(!complete && GuidanceService is not null);
        // Rows are reused, so without this one press would also guide to goals shown earlier. It
        // comes before the check for completion so that a met goal loses its old listener too.
        button.OnClick.RemoveAllListeners();
        if (complete)
            return;
        button.OnClick.AddListener(() => GuideToGoal(button, goal));
    }

    /// <summary>
    /// The goal is the one bound at the last refresh, while the quest is read at the press.
    /// </summary>
    private void GuideToGoal(Button button, CompletionCondition goal)
    {
        if (_questData is not { } quest || GuidanceService is not { } guidance)
            return;
        // On false the player stays on the quest screen, and neither the close command nor the
        // go-to message is sent.
        if (!guidance.GuideMeToQuestCondition(quest.QuestId, goal, button.SceneObject.GetRect()))
            return;
        if (QuestsScreenViewType is { } screen)
            MessageHub?.Publish(new CloseUiCommand(screen));
        // Sends the translated name and the condition's type name, for example
        // "PlayerHasCondition" for a goal to own an item.
        MessageHub?.Publish(
            new QuestGoToButtonClicked(
                UI.Views.GameUiView.Translate(quest.QuestNameKey),
                goal.ConditionType.Name
            )
        );
    }

    private void SetupSkipConditionButton(
        Brindor.Game.UI.Hud.PremiumButtonView premium,
        CompletionCondition goal
    )
    {
        // Read once and used for both the label and the cost below, so the player is charged the
        // amount shown on the button.
        var price = InfoService?.Player?.QuestsInfo.GetCurrentGoalSkipPrice(goal.ConditionId) ?? 0;
        premium.PremiumPrice = price;
        premium.SceneObject.SetActive(true);
        if (premium.PremiumButton is not { } button)
            return;
        // Each refresh binds the button again; without clearing, one press would start a deduction
        // for each earlier refresh.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
            ItemDeductionService?.Deduct(
                new DeductionData
                {
                    Costs = [new ZoneIntData { ZoneType = Key.HardCurrency, Value = price }],
                    PremiumButton = premium,
                    SkipDeductionFeedback = true,
                    OnPlayerExecuteDeductionAction = _ =>
                    {
                        // Published only from the deduction's callback, so a press alone does not
                        // skip the goal. The refresh that follows reads progress anew and binds
                        // the row's buttons again.
                        MessageHub?.Publish(
                            new ZoneSkipStepAction { ConditionId = goal.ConditionId }
                        );
                        UpdateView();
                    },
                }
            )
        );
    }
}
