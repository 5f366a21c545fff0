/*
 * Drives the HUD's quest button with a state chart nested in another. The outer chart hides the
 * button until its feature is unlocked and keeps it bare during cinematics; its Unlocked state
 * holds the inner chart, which picks the sign to show. Choices query the player's data and the
 * cinematic service when they are reached, zone events move the chart on, and entry and exit
 * actions switch the scene parts. The arrow's timer runs outside the chart and reports back
 * through ArrowTimeoutEvent.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Cinematics;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Quests;

/// <summary>
/// The quest button of the main HUD. Its chart shows at most one sign: a completed banner when a quest can be
/// handed in, else a badge for a new quest, else an arrow for a newly completed goal.
/// </summary>
public sealed class QuestHUDButton : StateChartGameUiView, IStateChartIdentifier
{
    private static readonly IStateChartEvent ArrowTimeoutEvent = StateChartFactory.CreateEvent(
        "ArrowTimeoutEvent"
    );

    /// <summary>
    /// The pending arrow timer; the default value means none is running.
    /// </summary>
    private TimedTask _hideArrowTask;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public ICinematicService CinematicService { get; } = null!;

    /// <summary>The feature that must be unlocked before the button shows; <c>None</c> means always.</summary>
    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    public SceneObject? Root { get; set; }

    public Transform? CompletedIcon { get; set; }

    public Transform? NewBadge { get; set; }

    public Transform? CompletedBanner { get; set; }

    public Transform? Arrow { get; set; }

    /// <summary>Seconds the arrow stays; 0 or less keeps it until a quest event.</summary>
    public float ShowArrowDuration { get; set; } = 20;

    public AudioContainer? NewQuestAvailableSound { get; set; }

    public AudioContainer? QuestCompletableSound { get; set; }

    /// <summary>The button itself: a tap opens <see cref="QuestsScreen"/>.</summary>
    public Button? OpenButton { get; set; }

    public UiViewType? QuestsScreen { get; set; }

    public override IStateChartIdentifier Id => this;

    protected override void OnViewLoaded() => OpenButton?.OnClick.AddListener(OpenQuests);

    private void OpenQuests()
    {
        if (QuestsScreen is not null)
            MessageHub?.Publish(new OpenUiCommand(QuestsScreen));
    }

    public string GetTemplateId() => nameof(QuestHUDButton);

    protected override void SetupGameUiStateChart(IStateChartEditor editor)
    {
        // Starting with a choice lets a button whose feature is already unlocked pass Locked by.
        var unlockedChoice = editor.Choice("UnlockedChoice");
        var locked = editor.State("Locked");
        var cinematicChoice = editor.Choice("CinematicChoice");
        var cinematic = editor.State("CinematicState");
        var unlocked = editor.State("Unlocked");

        editor.Initial().Transition().Target(unlockedChoice);
        unlockedChoice.Transition().NotCondition(IsFeatureUnlocked).Target(locked);
        unlockedChoice.Transition().Condition(IsFeatureUnlocked).Target(cinematicChoice);

        locked.Entry(HideRoot);
        // The event is not filtered by feature, so it leads to the choice and not straight on:
        // when a different feature was unlocked, the chart returns to Locked.
        locked.Event<ZoneFeatureUnlockedEvent>().Target(unlockedChoice);

        cinematicChoice.Transition().Condition(IsCinematicPlaying).Target(cinematic);
        cinematicChoice.Transition().NotCondition(IsCinematicPlaying).Target(unlocked);

        cinematic.Entry(ShowRoot);
        cinematic.Entry(HideAllBadges);
        // Asks again before going to Unlocked, since another cinematic may be playing by the time
        // this one's end is handled.
        cinematic.EventDelayed<ZoneCinematicFinishedEvent>().Target(cinematicChoice);

        unlocked.Entry(ShowRoot);
        unlocked.Entry(HideAllBadges);
        unlocked.Event<CinematicStartedEvent>().Target(cinematic);
        SetupQuestButtonChart(unlocked.Nest());
    }

    private void SetupQuestButtonChart(IStateChartEditor editor)
    {
        var choice = editor.Choice("QuestButtonChoice");
        var ready = editor.State("QuestsReadyToCompleteState");
        var newQuests = editor.State("NewQuestsAvailableState");
        var newGoals = editor.State("NewCompletedGoalsState");
        var waiting = editor.State("WaitingState");

        editor.Initial().Transition().Target(choice);
        // The order sets the priority: with one quest ready to hand in and another one new, the
        // banner wins. The last transition has no condition, so the choice has a way out when
        // nothing is to be shown.
        choice.Transition().Condition(HasQuestsToBeCompleted).Target(ready);
        choice.Transition().Condition(HasNewQuestsAvailable).Target(newQuests);
        choice.Transition().Condition(HasNewCompletedGoals).Target(newGoals);
        choice.Transition().Target(waiting);

        ready.Entry(ShowCompletedBanner);
        ready.Exit(HideCompletedBanner);
        // Returns to the choice because a second quest may be ready as well, or a lower sign may
        // now be due.
        ready.Event<ZoneQuestCompletedEvent>().Target(choice);

        newQuests.Entry(ShowNewBadge);
        newQuests.Exit(HideNewBadge);
        newQuests.Event<ZoneQuestGoalsCompletedEvent>().Target(ready);

        newGoals.Entry(ShowArrow);
        newGoals.Exit(HideArrow);
        newGoals.Event<ZoneQuestGoalsCompletedEvent>().Target(ready);
        // A hidden quest that starts leaves the arrow in place.
        newGoals.Event<ZoneQuestStartedEvent>(IsNoHiddenQuest).Target(newQuests);
        // Goes to waiting and not to the choice, which could find the same unseen goals and bring
        // the arrow straight back.
        newGoals.Event(ArrowTimeoutEvent).Target(waiting);

        waiting.Event<ZoneQuestCompletedEvent>().Target(choice);
        waiting.Event<ZoneQuestGoalsCompletedEvent>().Target(choice);
        waiting.Event<ZoneQuestStartedEvent>(IsNoHiddenQuest).Target(choice);
    }

    private IZoneQuestsInfo? Quests => InfoService?.Player?.QuestsInfo;

    private IZoneNewUnlocksDataProvider? NewUnlocks => InfoService?.Player?.NewUnlocks;

    /// <summary>
    /// With None the player's data is not asked for; with a real feature, missing player data
    /// counts as locked.
    /// </summary>
    private bool IsFeatureUnlocked() =>
        FeatureUnlock == ZoneTypeNames.Key.None
        || InfoService?.Player?.Unlocks.IsFeatureUnlocked(FeatureUnlock) == true;

    private bool HasQuestsToBeCompleted() =>
        Quests?.FindReadyToBeCompletedQuest(null).IsValid == true;

    /// <summary>
    /// Without player data the count is null, and null &gt; 0 is false, so no badge is due.
    /// </summary>
    private bool HasNewQuestsAvailable() => NewUnlocks?.GetUnSeenNewEntities().Count > 0;

    private bool HasNewCompletedGoals() => NewUnlocks?.GetUnseenCompletedGoals().Count > 0;

    /// <summary>
    /// Only a definite "not hidden" passes: when the quest data is missing, the comparison with
    /// false fails and the event is ignored.
    /// </summary>
    private bool IsNoHiddenQuest(ZoneQuestStartedEvent started) =>
        Quests?.IsQuestHidden(started.QuestId) == false;

    private bool IsCinematicPlaying() => CinematicService?.IsCinematicPlaying() == true;

    private void ShowRoot()
    {
        if (IsFeatureUnlocked())
            Root?.SetActive(true);
    }

    private void HideRoot() => Root?.SetActive(false);

    private void ShowNewBadge()
    {
        Switch(NewBadge, true);
        Play(NewQuestAvailableSound);
    }

    private void HideNewBadge() => Switch(NewBadge, false);

    private void ShowCompletedBanner()
    {
        Play(QuestCompletableSound);
        Switch(CompletedBanner, true);
        Switch(CompletedIcon, true);
    }

    private void HideCompletedBanner()
    {
        Switch(CompletedBanner, false);
        Switch(CompletedIcon, false);
    }

    private void ShowArrow()
    {
        // Drops an earlier timer first, or it would end the new arrow too soon: with 20 seconds,
        // an arrow shown again at second 15 would vanish at 20 and not at 35.
        ClearArrowTasks();
        // Without a positive duration or a task service no timer starts, and the arrow stays until
        // a quest event or a cinematic removes it.
        if (ShowArrowDuration > 0 && TimedTaskService is { } tasks)
            _hideArrowTask = tasks.AddTask(ShowArrowDuration, TriggerArrowTimeout);
        Switch(Arrow, true);
    }

    private void HideArrow()
    {
        ClearArrowTasks();
        Switch(Arrow, false);
    }

    /// <summary>
    /// Clearing the arrow through HideArrow also cancels its timer, so no timeout from it reaches
    /// the chart later.
    /// </summary>
    private void HideAllBadges()
    {
        HideArrow();
        HideCompletedBanner();
        HideNewBadge();
    }

    private void ClearArrowTasks()
    {
        if (_hideArrowTask.IsValid)
            TimedTaskService?.RemoveTask(ref _hideArrowTask);
        // Resets the field even when no service was there to remove the task, so a stale handle is
        // not used again.
        _hideArrowTask = default;
    }

    /// <summary>
    /// Only raises the event; the arrow itself is hidden by the exit action of the state that
    /// handles it.
    /// </summary>
    private void TriggerArrowTimeout() => Statemachine?.Trigger(ArrowTimeoutEvent);

    private void Play(AudioContainer? sound) =>
        AudioService?.PlayAudio(sound, 0, AudioChannel.Effects);

    /// <summary>
    /// A part that is not assigned is skipped, so a button may go without some of the signs.
    /// </summary>
    private static void Switch(Transform? part, bool on) => part?.SceneObject.SetActive(on);
}
