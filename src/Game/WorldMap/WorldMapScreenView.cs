/*
 * Draws the stage locations of the world map and answers taps on them. SetInitialData collects the
 * location components below this view, wires their buttons, scrolls to a starting page and ends in
 * UpdateDynamicContent, which sets locks, completion, travel hints and timers and runs again when
 * a stage's closing timer expires. Both work on _cachedLocationViews, so a refresh before
 * SetInitialData draws nothing. OnLocationClicked reads the player's state anew at the tap rather
 * than relying on what was drawn.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.Guidance;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Processes;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldMap;

/// <summary>
/// The world map: a location per stage on chapter pages that scroll sideways. A tap travels to the stage, asks
/// first when the visit will start the previous stage's closing timer, closes the map on the stage the player is
/// on, or says why it cannot.
/// </summary>
public sealed class WorldMapScreenView : GameUiView
{
    public const string LockedText = "Locked";
    public const string CompletedText = "Completed";

    // Far enough back to reach the first chapter from any page.
    private const int PagesBackToStart = 100;
    private const float NotificationSeconds = 1;

    private WorldMapLocationView[] _cachedLocationViews = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    public ScrollRectSnap? ChapterScrollRect { get; set; }

    /// <summary>
    /// Needed only when a tap has to ask first; OnLocationClicked throws at that point if it is not
    /// set.
    /// </summary>
    public UiViewType? CompleteStagePopup { get; set; }

    public IReadOnlyList<WorldMapLocationView> Locations => _cachedLocationViews;

    public override void SetInitialData(IUiData? uiData)
    {
        var guided = GuidedStages();
        _cachedLocationViews = SceneObject
            .GetComponentsInChildren<WorldMapLocationView>()
            .ToArray();
        // -1 means no page was found; ScrollToPage then stays on the first page.
        var homePage = -1;
        var guidePage = -1;
        var current = CurrentStage;
        foreach (var location in _cachedLocationViews)
        {
            var stage = location.StageId;
            var here = stage == current;
            location.HomeIndicator?.SetActive(here);
            // The home stage is left out, so a player who is there starts on the first page unless
            // guidance points elsewhere.
            if (here && stage != EntityIdConstants.HomeStage)
                homePage = PageOf(location);
            var isGuided = guided.Contains(stage);
            location.GuidanceIndicator?.SetActive(isGuided);
            // With several guided stages the last one in the list decides the page.
            if (isGuided && stage != EntityIdConstants.HomeStage)
                guidePage = PageOf(location);
            if (location.Button is { } button)
            {
                // Clears earlier listeners so that a second SetInitialData does not make one tap
                // run the handler twice.
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => OnLocationClicked(stage));
            }
        }
        // Guidance goes before the player's own place: with guidePage 3 and homePage 1 the map
        // opens on page 3.
        ScrollToPage(guidePage >= 0 ? guidePage : homePage);
        UpdateDynamicContent();
    }

    public void UpdateDynamicContent()
    {
        if (InfoService is not { Player: { } player, Stage: { } stageData })
            return;
        // Read once so that all locations are judged at the same moment.
        var now = Now;
        foreach (var location in _cachedLocationViews)
        {
            var stage = location.StageId;
            if (!stage.IsValid)
            {
                // A location without a stage is drawn locked and skipped, as there is no id to
                // look up.
                location.Lock(true);
                continue;
            }
            var here = stage == stageData.Location.CurrentStage;
            var unlocked = player.Unlocks.IsEntityUnlocked(stage);
            var completed = player.Stage.IsCompleted(stage, now);
            location.HomeIndicator?.SetActive(here);
            location.Lock(!unlocked);
            location.Complete(completed);
            location.TravelIndicator?.SetActive(unlocked && !completed && !here);
            // Has to come after Lock and Complete, which both hide the time label; this call shows
            // it again if the stage has a valid closing process.
            location.SetProcessId(player.Stage.TryGetCompletionProcess(stage));
        }
    }

    public void OnLocationClicked(EntityId stage)
    {
        // The validity test must come first: without a running stage CurrentStage is also invalid,
        // and a tap on an empty location would count as the current one and close the map.
        if (!stage.IsValid || InfoService?.Player is not { } player)
            return;
        if (stage == CurrentStage)
        {
            MessageHub?.Publish(new CloseUiCommand((UiViewType)UiDefinition));
            return;
        }
        // The order decides the answer: a stage both locked and completed says Locked. Only a new
        // stage whose previous one can be locked opens the popup, which requests the switch itself
        // when confirmed; other open stages are travelled to directly.
        if (!player.Unlocks.IsEntityUnlocked(stage))
            Notify(LockedText);
        else if (player.Stage.IsCompleted(stage, Now))
            Notify(CompletedText);
        else if (player.Stage.IsNew(stage) && player.Stage.CanPreviousStageBeLocked(stage))
            MessageHub?.Publish(
                new OpenUiCommand(
                    CompleteStagePopup
                        ?? throw new InvalidOperationException(
                            "The world map has no stage confirmation popup"
                        ),
                    new CompleteStagePopupData(stage, player.Stage.GetPreviousStageId(stage))
                )
            );
        else
            TriggerZoneSwitch(stage);
    }

    /// <summary>
    /// Makes no checks of its own; the caller has to rule out locked and completed stages first.
    /// </summary>
    public void TriggerZoneSwitch(EntityId stage)
    {
        MessageHub?.Publish(new ZoneState.RequestStageSwitchAction(stage));
        CloseView();
    }

    public void StageCompleteTimerExpired(StageCompleteTimerExpiredEvent message) =>
        UpdateDynamicContent();

    protected override void OnOpened() =>
        MessageHub?.Subscribe<StageCompleteTimerExpiredEvent>(StageCompleteTimerExpired, this);

    /// <summary>
    /// Collects the stages the current guidance points to; the set is empty without guidance or for
    /// a response not handled here.
    /// </summary>
    private HashSet<EntityId> GuidedStages()
    {
        var guided = new HashSet<EntityId>();
        if (GuidanceService?.CurrentGuidance is not { } guidance)
            return guided;
        switch (guidance.Response)
        {
            // Something found in the build menu has no single place, so every buildable stage is
            // marked.
            case GuidanceResponse.FoundInBuildMenu:
                if (InfoService?.GameDesign is { } design)
                    foreach (var config in design.StageConfigs)
                        if (config.IsBuildableStage)
                            guided.Add(config.StageId);
                break;
            case GuidanceResponse.FoundOutsideStage
            or GuidanceResponse.FoundOutsideStageHidden
            or GuidanceResponse.FoundInWoldMap:
                foreach (var target in guidance.TargetLocations ?? [])
                    guided.Add(target.Location.StageId);
                break;
        }
        return guided;
    }

    private void ScrollToPage(int page)
    {
        if (ChapterScrollRect is not { } pages)
            return;
        // Scrolling goes by steps from the present page, so it first returns to the start. For
        // page 2 it goes back up to 100 pages, then 2 forward; for 0 or -1 it stays at the start.
        pages.Scroll(isScrollDirectionLeft: true, PagesBackToStart);
        if (page >= 1)
            pages.Scroll(isScrollDirectionLeft: false, page);
        pages.FinishScrollAnimation();
    }

    // A location's chapter page is its parent; the pages are the scroll content's children.
    private static int PageOf(WorldMapLocationView location) =>
        location.SceneObject.Parent?.SiblingIndex ?? -1;

    private void Notify(string text) =>
        MessageHub?.Publish(
            new ShowNotificationTextEvent(
                text,
                SpawnPositions.Center,
                default,
                DiscardDuplicates: false,
                FloatingTime: NotificationSeconds
            )
        );

    private EntityId CurrentStage => InfoService?.Stage?.Location.CurrentStage ?? EntityId.Invalid;

    /// <summary>
    /// Throws without a time service instead of falling back to the machine's clock.
    /// </summary>
    private DateTime Now =>
        TimeService?.GetDateTimeNow()
        ?? throw new InvalidOperationException("The world map has no clock");
}
