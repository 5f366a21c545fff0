/*
 * Decides when the companion is loaded and removed, as a state chart whose every route leads
 * through the HasAdventureNpc choice. From there the chart rests without a companion, rests at
 * home, or loads one and stays in AdventureNpc until something makes it outdated. The way back is
 * direct, one frame late through WaitOneFrame, or through StageSwitch once the next stage is
 * loaded. LoadCurrentNpc records the type and stage it loads for, and CheckLoadIsCurrent compares
 * them with the present ones afterwards.
 */
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.Characters.Companion;

public sealed partial class AdventureNpcService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    IStateChartIdentifier IStateChartSetup.Id => default(StateChartIdentifier<AdventureNpcService>);

    /// <summary>
    /// Both events come from CheckLoadIsCurrent and stand in for messages that arrived during the
    /// load, when no transition listened for them.
    /// </summary>
    private static readonly IStateChartEvent LoadedStageLeft = StateChartFactory.CreateEvent(
        "evLoadedStageLeft"
    );
    private static readonly IStateChartEvent LoadedChoiceChanged = StateChartFactory.CreateEvent(
        "evLoadedChoiceChanged"
    );

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var isPlayerLoaded = editor.Choice("IsPlayerLoaded");
        var hasAdventureNpc = editor.Choice("HasAdventureNpc");
        var isInHomeStage = editor.Choice("IsInHomeStage");
        var waitForPlayer = editor.State("WaitForPlayer");
        var buddyInHomeStage = editor.State("BuddyInHomeStage");
        var loadCurrentNpc = editor.State("LoadCurrentNpc");
        var adventureNpc = editor.State("AdventureNpc");
        var waitOneFrame = editor.State("WaitOneFrame");
        var noAdventureNpc = editor.State("NoAdventureNpc");
        var stageSwitch = editor.State("StageSwitch");

        initial.Transition().Target(isPlayerLoaded);

        isPlayerLoaded.Transition().Condition(IsPlayerLoaded).Target(hasAdventureNpc);
        // The transition without a condition is the fallback of its choice; the two choices below
        // are built the same way.
        isPlayerLoaded.Transition().Target(waitForPlayer);
        waitForPlayer.Event<StageLoadedEvent>().Target(hasAdventureNpc);

        hasAdventureNpc.Transition().Condition(HasAdventureNpc).Target(isInHomeStage);
        hasAdventureNpc.Transition().Target(noAdventureNpc);

        isInHomeStage.Transition().Condition(IsInHomeStage).Target(buddyInHomeStage);
        isInHomeStage.Transition().Target(loadCurrentNpc);

        buddyInHomeStage.Event<ZoneAdventureNpcSelected>().Target(waitOneFrame);
        buddyInHomeStage.Event<ZoneStageSwitchedEvent>().Target(stageSwitch);

        // The load hears no message, so what changes meanwhile is noted and checked once it is in place.
        loadCurrentNpc.Do(LoadCurrentNpc);
        loadCurrentNpc.EventEffect<ZoneStageSwitchedEvent>(NoteStageSwitch);
        loadCurrentNpc.EventEffect<StageLoadedEvent>(NoteStageLoaded);
        loadCurrentNpc.Transition().Target(adventureNpc);

        adventureNpc.Entry(CheckLoadIsCurrent);
        // Unloading on exit covers all the ways out below, so the old companion and its shell's
        // registration are released before another load begins.
        adventureNpc.Exit(UnloadCurrentNpc);
        adventureNpc.Event<ZoneAdventureNpcSelected>().Target(waitOneFrame);
        adventureNpc.Event<ZoneStageSwitchedEvent>().Target(stageSwitch);
        adventureNpc.Event(LoadedChoiceChanged).Target(waitOneFrame);
        adventureNpc.Event(LoadedStageLeft).Target(stageSwitch);
        // A stage loaded again without a switch, as after a battle, was unloaded with the companion in it.
        adventureNpc.Event<StageLoadedEvent>().Condition(IsCompanionGone).Target(hasAdventureNpc);

        waitOneFrame.TransitionDelayed(hasAdventureNpc);

        noAdventureNpc.Event<ZoneAdventureNpcSelected>().Target(hasAdventureNpc);

        // A new choice made during the switch needs no transition here, since the selection is
        // read afresh once the stage is loaded.
        stageSwitch.Event<StageLoadedEvent>().Target(hasAdventureNpc);
    }

    private bool IsPlayerLoaded() => World.PlayerCharacter is not null;

    /// <summary>
    /// Missing player info also reads as None, so it counts as no companion chosen.
    /// </summary>
    private bool HasAdventureNpc() => SelectedNpc != ZoneTypeNames.Key.None;

    private bool IsInHomeStage() => CurrentStage == EntityIdConstants.HomeStage;

    private bool IsCompanionGone() => !World.TryGetWorldReference(CompanionEntity, out _);

    /// <summary>
    /// The last message wins. If a switch from stage A to B both starts and finishes during the
    /// load, the flag ends false, and the stage comparison in CheckLoadIsCurrent finds A against B.
    /// </summary>
    private void NoteStageSwitch(ZoneStageSwitchedEvent message) => _stageSwitchPending = true;

    private void NoteStageLoaded(StageLoadedEvent message) => _stageSwitchPending = false;

    /// <summary>
    /// A stage switch still loading waits for its stage like any other; a finished switch or a new choice loads
    /// again one frame later.
    /// </summary>
    private void CheckLoadIsCurrent()
    {
        var chart = State.Statemachine;
        if (chart is null)
            return;
        // The pending switch is tested first because the stage may differ then too, and reloading
        // at once would not wait for the new stage.
        if (_stageSwitchPending)
            chart.TriggerDelayed(LoadedStageLeft);
        else if (SelectedNpc != _loadedType || CurrentStage != _loadedStage)
            chart.TriggerDelayed(LoadedChoiceChanged);
    }
}
