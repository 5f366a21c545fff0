using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Quests;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Guidance;

/// <summary>
/// Serves every guide-me button: finds where a type can be got or done, then moves the camera to the nearest
/// source and marks it, opens the screen that serves the request, or says at the button why nothing can be done.
/// While no guidance runs it marks the construction sites whose next step the storage can pay.
/// </summary>
public sealed partial class DeepLinkGuidanceService
    : BaseService<DeepLinkGuidanceService.GuidanceState>,
        IDeepLinkGuidanceService,
        INoticeGuidance
{
    /// <summary>Said at the button when the quest asked for is not one the player can work on yet.</summary>
    public const string QuestNotAvailableText = "Quests.blockedPopupText";

    /// <summary>Said at a Find button for a good a workshop or field makes: the good, then the maker.</summary>
    public const string MadeAtText = "Guidance.madeAt";

    /// <summary>The line beside the marker on a construction site the storage can pay: the site's name.</summary>
    public const string SiteReadyText = "Guidance.siteReady";

    /// <summary>Said at a Find button for a good nothing makes.</summary>
    public const string FoundAroundText = "Guidance.foundAround";

    private readonly IStateChartEvent _activeGuidanceEvent = StateChartFactory.CreateEvent(
        "evActiveGuidance"
    );
    private readonly IStateChartEvent _gameWorldInteractionEvent = StateChartFactory.CreateEvent(
        "evGameWorldInteraction"
    );
    private readonly IStateChartEvent _resetAutoGuidanceEvent = StateChartFactory.CreateEvent(
        "evResetAutoGuidance"
    );

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IRayCastService RayCastService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    /// <summary>Started after this service, with the zone; until then nothing is marked.</summary>
    [field: Inject]
    public Highlight.IUIHighlightService UIHighlightService { get; } = null!;

    /// <summary>While a cinematic plays or waits to play here, it leads, and the automatic guidance marks nothing.</summary>
    [field: Inject]
    public Cinematics.ICinematicService CinematicService { get; } = null!;

    /// <summary>While the tutorial holds the input, its own markers are the only ones.</summary>
    [field: Inject]
    public Tutorial.Restriction.IInputRestrictionService InputRestrictionService { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? BuildMenuViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.BuildMenu);
        set;
    }

    public UiViewType? CollectionsViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.Collections);
        set;
    }

    public UiViewType? WorldMapViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.WorldMap);
        set;
    }

    /// <summary>Opened on the quest that a quest guidance leads to.</summary>
    public UiViewType? QuestScreenViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.Quests);
        set;
    }

    public UiViewType? SurveyScreenViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.Survey);
        set;
    }

    /// <summary>Opened for a skill to learn: each friend's skill tree is reached from it.</summary>
    public UiViewType? FriendsViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.FriendshipOverview);
        set;
    }

    /// <summary>Opened for coins to earn: goods sell there.</summary>
    public UiViewType? TradingMarketViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.TradingMarket);
        set;
    }

    /// <summary>Names the thing at the asking button, and where it comes from, when nothing can be led to.</summary>
    public UiViewType? GenericTooltip
    {
        get => field ?? Screens?.TypeOf(GuidanceScreens.Tooltip);
        set;
    }

    /// <summary>Shows a building under construction on another stage, with a way there.</summary>
    public UiViewType? ConstructionGuidanceTooltip
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.ConstructionTooltip);
        set;
    }

    /// <summary>Says at the asking button that the quest is out of reach for now.</summary>
    public UiViewType? QuestNotAvailableTooltip
    {
        get => field ?? Screens?.TypeOf(TooltipScreens.Text);
        set;
    }

    /// <summary>Seconds of game time an active guidance lasts.</summary>
    public float GuidanceTimeout { get; set; } = 5;

    /// <summary>The most targets marked when every target in the stage is still under the fog; at least 1.</summary>
    public int HiddenGuidanceCap { get; set; } = 5;

    /// <summary>What lives from start to stop.</summary>
    public sealed class GuidanceState : IServiceData
    {
        public ZoneTypeNames.Key SearchedObject { get; set; }
        public EntityId SearchedObjectId { get; set; } = EntityId.Invalid;
        public GuidanceResult CurrentGuidance { get; set; }
        public bool ActiveGuidance { get; set; }
        public TimedTask TimeoutTask { get; set; }
        public IStateChart? Statemachine { get; set; }

        /// <summary>Set while the chart runs a step, so that a request from inside it waits for the next update.</summary>
        public bool InStep { get; set; }

        /// <summary>The hand points at the HUD's dynamite button until this runs out or the button is pressed.</summary>
        public TimedTask HandTimeout { get; set; }

        public bool HandOnDynamite { get; set; }
    }

    /// <summary>The type the last search looked for; none after a reset.</summary>
    public ZoneTypeNames.Key LastSearch => State.SearchedObject;

    /// <summary>The outcome of the last search; its target list is the service's own.</summary>
    public GuidanceResult CurrentGuidance => State.CurrentGuidance;

    public void ResetLastSearch()
    {
        // The markers of the dropped targets could never be removed afterwards.
        PublishHighlightMessage(false);
        State.SearchedObject = ZoneTypeNames.Key.None;
        State.SearchedObjectId = EntityId.Invalid;
        ResetActiveGuidance();
    }

    public void FinishActiveGuidance() => Trigger(_gameWorldInteractionEvent);

    public void ResetAutoGuidance() =>
        State.Statemachine?.TriggerDelayed(_resetAutoGuidanceEvent, SubscriptionOrigin.System);

    public bool GuideMeTo(ZoneTypeNames.Key item, Transform? buttonTransformForTooltip)
    {
        var button = buttonTransformForTooltip?.SceneObject.GetComponent<RectTransform>();
        PublishHighlightMessage(false);
        var origin = Origin();
        State.SearchedObject = item;
        if (GuideMeToZoneType(item, origin, mustBeUnderConstruction: false))
            return StartActiveGuidance(button);
        State.CurrentGuidance = default;
        if (button is not null)
            SayWhereToGet(item, button);
        return false;
    }

    /// <summary>
    /// Opens the quest screen on the quest of <paramref name="questId"/>'s line that the player can work on now;
    /// when that quest is not in the player's log, says so at the button, if one is given, and answers false.
    /// </summary>
    public bool GuideMeToQuest(EntityId questId, RectTransform? buttonTransformForTooltip)
    {
        PublishHighlightMessage(false);
        var quests = Info.Player!.QuestsInfo;
        var quest = quests.GetFirstAvailableQuestInQuestLine(questId);
        if (!quests.IsQuestVisibleForPlayer(quest))
        {
            if (buttonTransformForTooltip is not null && QuestNotAvailableTooltip is { } tooltip)
                MessageHub?.Publish(
                    new ShowTooltipAction(
                        tooltip,
                        new TooltipData
                        {
                            Target = buttonTransformForTooltip,
                            Persistent = true,
                            ToolTipAdditionalData = new TranslationKey(QuestNotAvailableText),
                        }
                    )
                );
            return false;
        }
        State.SearchedObject = ZoneTypeNames.Key.None;
        State.SearchedObjectId = quest;
        State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInQuestScreen, null);
        return StartActiveGuidance(buttonTransformForTooltip);
    }

    /// <summary>
    /// Leads to what a quest goal asks for; the survey opens its screen. Nothing found: says so at the button.
    /// </summary>
    public bool GuideMeToQuestCondition(
        EntityId questId,
        CompletionCondition questCondition,
        RectTransform? buttonTransformForTooltip
    )
    {
        ArgumentNullException.ThrowIfNull(questCondition);
        PublishHighlightMessage(false);
        var origin = Origin();
        State.SearchedObject = questCondition.ZoneType;
        if (ScreenServing(questCondition) is { } screen)
        {
            // The screen serves the goal: no active guidance, so no earlier result is acted on.
            OpenScreen(screen);
            return true;
        }
        // The button is in view on the HUD: the hand points at it, and no world guidance runs.
        if (IsDynamiteAtHand(questId, questCondition) && PointAtDynamite())
            return true;
        if (GuideMeToQuestCondition(questId, questCondition, origin))
            return StartActiveGuidance(buttonTransformForTooltip);
        State.CurrentGuidance = default;
        if (buttonTransformForTooltip is not null)
            SayWhereToGo(questId, questCondition, buttonTransformForTooltip);
        return false;
    }

    public bool GuideMeToClearUnveilGroup(UnveilGroupId group)
    {
        PublishHighlightMessage(false);
        return GuideMeToClearUnveilGroupTargets(group) && StartActiveGuidance(null);
    }

    /// <summary>Where <paramref name="item"/> comes from: the workshop, field or well that makes it, else the island.</summary>
    public TooltipText WhereToGet(ZoneTypeNames.Key item)
    {
        var maker =
            InfoService
                ?.GameDesign?.Recipes.TryGet(item)
                ?.ProductionLocations?.FirstOrDefault(ZoneTypeNames.Key.None)
            ?? (InfoService?.GameDesign is null ? null : Converters(item).FirstOrDefault());
        var name = Translated(UiLoca.LocaName(item));
        return maker is { } place && place != ZoneTypeNames.Key.None
            ? new TooltipText(MadeAtText, name, Translated(UiLoca.LocaName(place)))
            : new TooltipText(FoundAroundText, name);
    }

    protected override void StartService()
    {
        State.Statemachine = StateChartFactory.Create(SetupStateChart);
        InStep(() => State.Statemachine.Start());
        MessageHub?.Subscribe<Hud.DynamiteHudClickedEvent>(OnDynamitePressed, this);
    }

    protected override void StopService()
    {
        MessageHub?.Unsubscribe<Hud.DynamiteHudClickedEvent>(OnDynamitePressed, this);
        TakeHandOffDynamite();
        State.TimeoutTask = TimedTaskService?.Removed(State.TimeoutTask) ?? State.TimeoutTask;
        State.Statemachine?.Stop();
    }

    // A quest goal's action is done, not got: only things have a place they come from.
    private void SayWhereToGet(ZoneTypeNames.Key item, RectTransform button) =>
        ShowGuidanceTooltip(
            button,
            item,
            item.IsInGroup(ZoneTypeNames.Group.QuestActions) ? null : WhereToGet(item)
        );

    // A goal names what it asks for in its own words, and its hint says where to go for it.
    private void SayWhereToGo(EntityId questId, CompletionCondition goal, RectTransform button) =>
        ShowGuidanceTooltip(
            button,
            goal.ZoneType,
            new GoalHint(
                QuestTextKeys.GoalDescription(questId, goal.ConditionId),
                QuestTextKeys.GoalHint(questId, goal.ConditionId)
            )
        );

    private void ShowGuidanceTooltip(
        RectTransform button,
        ZoneTypeNames.Key zoneType,
        object? additional
    )
    {
        if (GenericTooltip is not { } tooltip)
            return;
        MessageHub?.Publish(
            new ShowTooltipAction(
                tooltip,
                new TooltipData
                {
                    Target = button,
                    Persistent = true,
                    ZoneType = zoneType,
                    ToolTipAdditionalData = additional,
                }
            )
        );
    }

    private static string Translated(string key) => UI.Views.GameUiView.Translate(key);

    private void Trigger(IStateChartEvent chartEvent)
    {
        if (State.Statemachine is not { } chart)
            return;
        // Selecting a target runs world-object charts that may ask again; that waits for the next update.
        if (State.InStep)
            chart.TriggerDelayed(chartEvent, SubscriptionOrigin.System);
        else
            InStep(() => chart.Trigger(chartEvent));
    }

    private void InStep(Action step)
    {
        State.InStep = true;
        try
        {
            step();
        }
        finally
        {
            State.InStep = false;
        }
    }

    private void OpenScreen(UiViewType? screen, IUiData? data = null)
    {
        if (screen is not null)
            MessageHub?.PublishDeferred(new OpenUiCommand(screen, data));
    }

    private IInfoService Info =>
        InfoService ?? throw new InvalidOperationException("The guidance has no zone info");
}
