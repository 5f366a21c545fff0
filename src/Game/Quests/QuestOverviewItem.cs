using Brindor.Core.Localization.Service;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Quests;

/// <summary>
/// One quest card of the overview: giver, name, goals and rewards, and a claim button once every goal is met.
/// A drag over the card scrolls the list and never selects it, because a drag rules out the button's click.
/// </summary>
public sealed class QuestOverviewItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private QuestViewModel? _questViewModel;
    private ScrollRect? _scrollRect;
    private bool _wasDragging;

    /// <summary>Filled on the overview's card template, which every card is copied from.</summary>
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    public ZoneTypeImage? NpcImage { get; set; }

    /// <summary>The check mark of a quest whose goals are all met, leading its row of goals.</summary>
    public RectTransform? QuestCompleteVFX { get; set; }

    public RectTransform? CompletionGroup { get; set; }

    public RectTransform? ObjectivesGroup { get; set; }

    public LocalizedText? QuestHeadline { get; set; }

    public QuestOverviewGoalView[] Goals { get; set; } = [];

    /// <summary>
    /// The first open goal's text and progress, or the last goal's once all are met; its key formats the goal's text,
    /// then the current and needed amounts.
    /// </summary>
    public LocalizedText? GoalText { get; set; }

    public QuestOverviewRewardView[] Rewards { get; set; } = [];

    public Button? ClaimReward { get; set; }

    /// <summary>Registers the claim button under the quest it claims, while the quest can be claimed.</summary>
    public UiDynamicReferenceComponent? UiDynamicReferenceClaimButton { get; set; }

    public SceneObject? NewBadge { get; set; }

    public Button? ItemButton { get; set; }

    public event Action<QuestViewModel> OnItemSelected = NoOp;

    public event Action<EntityId> OnQuestCompleteRequested = NoOp;

    public EntityId QuestId => _questViewModel?.QuestId ?? EntityId.Invalid;

    /// <summary>Connects the card's buttons once, when it is made.</summary>
    public void Connect()
    {
        ClaimReward?.OnClick.AddListener(OnClaimRewardClicked);
        ItemButton?.OnClick.AddListener(OnItemClicked);
        _scrollRect = SceneObject.GetComponentInParent<ScrollRect>(includeInactive: true);
        CompletionGroup?.SceneObject.SetActive(true);
        ObjectivesGroup?.SceneObject.SetActive(true);
        QuestCompleteVFX?.SceneObject.SetActive(true);
    }

    /// <summary>Forgets whoever listened, as a card back in the pool serves the next quest.</summary>
    public void ResetEvents()
    {
        OnItemSelected = NoOp;
        OnQuestCompleteRequested = NoOp;
    }

    public void SetData(QuestViewModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _questViewModel = model;
        NpcImage?.SetEntityIdOrZoneType(EntityId.Invalid, model.QuestNpc);
        QuestHeadline?.Key = model.QuestNameKey;
        var quests = InfoService?.Player?.QuestsInfo;
        var complete =
            model.Conditions.Count > 0
            && model.Conditions.TrueForAll(goal =>
                quests?.IsQuestGoalComplete(goal.ConditionId) == true
            );
        for (var i = 0; i < Rewards.Length; i++)
        {
            var shown = i < model.Rewards.Count;
            Rewards[i].SceneObject.SetActive(shown);
            if (shown)
                Rewards[i].SetData(model.Rewards[i].ZoneType, model.Rewards[i].Value);
        }
        for (var k = 0; k < Goals.Length; k++)
        {
            if (k >= model.Conditions.Count)
            {
                Goals[k].SceneObject.SetActive(false);
                continue;
            }
            var goal = model.Conditions[k];
            // Every goal of an open quest shows, a met one as its tick, so the row tells that there is more to do
            // than the goal its text names. A finished quest shows all it asked beside its one check mark.
            var met = !complete && quests?.IsQuestGoalComplete(goal.ConditionId) == true;
            Goals[k]
                .SceneObject.SetActive(
                    QuestOverviewGoalView.ShowsAnything(goal.Icon, goal.EntityIcon, met)
                );
            Goals[k].SetData(goal.Icon, goal.EntityIcon, met);
        }
        ShowGoalText(model);
        NewBadge?.SetActive(InfoService?.Player?.NewUnlocks.IsUnseen(model.QuestId) == true);
        CompletionGroup?.SceneObject.SetActive(complete);
        QuestCompleteVFX?.SceneObject.SetActive(complete);
        if (UiDynamicReferenceClaimButton is not null)
            UiDynamicReferenceClaimButton.Reference = complete
                ? new UiReferenceKey(
                    ZoneTypeNames.Key.UIClaimButton,
                    new EntityReference(model.QuestId),
                    ZoneTypeNames.Key.None,
                    ZoneTypeNames.Group.None
                )
                : default;
    }

    // The first open goal; once all are met, the last one, which is what the quest came to: a finished card that
    // named its first step would read as though that step were all it asked.
    private CompletionCondition? ShownGoal(QuestViewModel model)
    {
        var quests = InfoService?.Player?.QuestsInfo;
        return model.Conditions.Find(goal => quests?.IsQuestGoalComplete(goal.ConditionId) != true)
            ?? (model.Conditions.Count > 0 ? model.Conditions[^1] : null);
    }

    private void ShowGoalText(QuestViewModel model)
    {
        if (GoalText is null)
            return;
        var quests = InfoService?.Player?.QuestsInfo;
        var shown = ShownGoal(model);
        GoalText.SceneObject.SetActive(shown is not null && quests is not null);
        if (shown is null || quests is null)
            return;
        var text = LocalizationService.GetText(
            quests.GetQuestGoalDescriptionKey(model.QuestId, shown.ConditionId)
        );
        var reached = quests.IsQuestGoalComplete(shown.ConditionId)
            ? shown.RequiredAmount
            : quests.GetCurrentGoalValue(shown.ConditionId);
        GoalText.SetParameters(
            text,
            StringViewFormatter.IntToStringSeparator(reached),
            StringViewFormatter.IntToStringSeparator(shown.RequiredAmount)
        );
    }

    private void OnClaimRewardClicked() => OnQuestCompleteRequested(QuestId);

    // A drag over a card scrolls the list round it and never selects the card.
    public void OnBeginDrag(PointerEventData eventData)
    {
        _wasDragging = true;
        _scrollRect?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) => _scrollRect?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        _wasDragging = false;
        _scrollRect?.OnEndDrag(eventData);
    }

    private void OnItemClicked()
    {
        if (!_wasDragging && _questViewModel is { } model)
            OnItemSelected(model);
    }

    private static void NoOp<T>(T _) { }
}
