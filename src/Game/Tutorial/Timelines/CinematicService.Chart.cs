/*
 * Runs the chart that takes one pending cinematic from activation through loading and playing to
 * unloading, then goes back to idle. Loading is one chart activity spread over two callbacks:
 * LoadCinematic asks for the view type, OnViewTypeLoaded asks for the scene, and OnTimelineLoaded
 * completes the activity, which moves the chart on to play. Each callback carries the load number
 * it began with, so a result of a dropped load is told apart from the current one. Paths that
 * cannot go on clear the active cinematic where one was set and fire the reset event, which
 * returns the chart to idle.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cinematics;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Timelines;

public sealed partial class CinematicService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<CinematicService>);

    void IStateChartSetup.SetupStateChart(IStateChartEditor editor) => SetupStateChart(editor);

    public const string NoPendingCinematicError =
        "trying to start next cinematic but there is no pending cinematic";

    private void SetupStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial();
        var idle = editor.State("Idle");
        var hasCinematic = editor.Choice("HasCinematicChoice");
        var load = editor.State("LoadCinematicState");
        var play = editor.State("PlayCinematicState");
        var unloadChoice = editor.Choice("unloadCinematicChoice");
        var unload = editor.State("unloadCinematicState");

        initial.Transition().Target(idle);
        idle.Event(_activateCinematicEvent).Target(hasCinematic);
        hasCinematic.Transition().Condition(HasPendingCinematic).Target(load);
        // An activation with nothing pending ends here without effect.
        hasCinematic.Transition().ElseCondition().Target(idle);

        load.Do(LoadCinematic);
        // Raising the load number on the way out makes callbacks still under way count as dropped.
        load.Event(_resetEvent).Effect(DropLoad).Target(idle);
        load.Transition().Target(play);

        play.Entry(StartCinematic);
        // The cinematic is compared, so the end of another one does not stop the one playing.
        play.Event<ZoneCinematicFinishedEvent>(m => IsActiveCinematic(m.Cinematic))
            .Target(unloadChoice);
        // StartCinematic fires this reset after unloading by itself, so the unload state is not
        // needed on this path.
        play.Event(_resetEvent).Target(idle);

        // Asked before the unload state, because UnloadActiveCinematic clears the ActiveCinematic
        // that the condition reads.
        unloadChoice
            .Transition()
            .Condition(IsLastTutorialCinematic)
            .Effect(() => Hub.Publish(new CinematicTutorialCompleteEvent()))
            .Target(unload);
        unloadChoice.Transition().ElseCondition().Target(unload);

        unload.Entry(UnloadActiveCinematic);
        unload.Transition().Target(idle);
    }

    private void LoadCinematic(IStateChartDoActivity activity)
    {
        // A missing player info, an empty pending list and a zone type of None all count as
        // nothing to load.
        if (
            Cinematics?.TryGetNextPendingCinematic(out var next) != true
            || next.ZoneType == ZoneTypeNames.Key.None
        )
        {
            EngineLog.LogError(NoPendingCinematicError);
            ResetDelayed();
            return;
        }
        State.ActiveCinematic = next;
        // If load 3 is reset, the number becomes 4, and a callback still holding 3 is ignored.
        var loadNumber = ++State.LoadNumber;
        Assets.LoadAsset<CinematicViewType>(
            next.ZoneType,
            AssetCategory.CinematicViewType,
            viewType => OnViewTypeLoaded(viewType, loadNumber, activity)
        );
    }

    private void OnViewTypeLoaded(
        CinematicViewType? viewType,
        int loadNumber,
        IStateChartDoActivity activity
    )
    {
        if (IsDropped(loadNumber))
            return;
        if (viewType?.AssetReference is not { } scene)
        {
            // Skipped rather than played: the zone goes on as if it had ended.
            EngineLog.LogWarning(
                $"The cinematic {State.ActiveCinematic.ZoneType} has no assets with a scene and is skipped"
            );
            // No scene was requested yet, so clearing the state is enough and nothing is unloaded.
            ClearActiveCinematic();
            GiveUpUnplayable();
            return;
        }
        // Stored before the scene is requested, since UnloadActiveCinematic finds the scene to
        // unload through it.
        State.ActiveCinematicViewType = viewType;
        Assets.LoadSceneAssetReference<ITutorialTimeline>(
            scene,
            timeline => OnTimelineLoaded(timeline, loadNumber, activity)
        );
    }

    private void OnTimelineLoaded(
        ITutorialTimeline? timeline,
        int loadNumber,
        IStateChartDoActivity activity
    )
    {
        if (IsDropped(loadNumber))
        {
            // Too late for its load: the scene must not stay behind.
            if (timeline is not null && State.ActiveCinematicViewType?.AssetReference is { } late)
                Assets.UnloadScene(late);
            return;
        }
        if (timeline is null)
        {
            EngineLog.LogError(
                $"The scene of the cinematic {State.ActiveCinematic.ZoneType} has no timeline on its root"
            );
            // The view type is already stored, so this still asks for the scene to be unloaded
            // although no timeline came with it.
            UnloadActiveCinematic();
            GiveUpUnplayable();
            return;
        }
        State.ActiveTimeline = timeline;
        activity.Complete();
    }

    private void StartCinematic()
    {
        // Given a value up front because the call below is skipped when there is no player info.
        ZoneTypeEntityTouple next = default;
        var hasNext = Cinematics?.TryGetNextPendingCinematic(out next) == true;
        if (!hasNext || !IsActiveCinematic(next) || State.ActiveTimeline is not { } timeline)
        {
            // The pending list changed while loading: let the HUD choose again, and leave nothing loaded.
            Hub.PublishDeferred(
                new ZoneCinematicFinishedEvent { Cinematic = hasNext ? next : default }
            );
            UnloadActiveCinematic();
            ResetDelayed();
            return;
        }
        timeline.Init(
            Locator
                ?? throw new InvalidOperationException(
                    "The cinematic service was given no tutorial services"
                ),
            State.ActiveCinematic,
            State.CinematicsStarted == 0
        );
        // Raised only after Init has read it: the first cinematic passes true (0 == 0), the second
        // false (1 == 0).
        State.CinematicsStarted++;
        Hub.Publish(new CinematicStartedEvent(State.ActiveCinematic.ZoneType));
        timeline.Play();
        InteractionQueueService?.CancelCurrentActionAndClearInteractionQueue();
    }

    private void UnloadActiveCinematic()
    {
        // The order matters: subscriptions go while the timeline is still referenced, and the
        // scene is unloaded before its view type is cleared.
        State.ActiveTimeline?.RemoveAllSubscriptions();
        if (State.ActiveCinematicViewType?.AssetReference is { } scene)
            Assets.UnloadScene(scene);
        ClearActiveCinematic();
    }

    private void ClearActiveCinematic()
    {
        State.ActiveCinematic = default;
        State.ActiveCinematicViewType = null;
        State.ActiveTimeline = null;
    }

    /// <summary>
    /// Both parts must match, so two cinematics of the same type but with different entities stay
    /// distinct.
    /// </summary>
    private bool IsActiveCinematic(ZoneTypeEntityTouple cinematic) =>
        cinematic.ZoneType == State.ActiveCinematic.ZoneType
        && cinematic.EntityId.Id == State.ActiveCinematic.EntityId.Id;

    private bool IsLastTutorialCinematic() =>
        LastTutorialTimeline == State.ActiveCinematic.ZoneType;

    private void DropLoad() => State.LoadNumber++;

    /// <summary>
    /// StopService raises the number too, so a load begun before a stop stays dropped even after
    /// the service is active again.
    /// </summary>
    private bool IsDropped(int loadNumber) => !IsActive || loadNumber != State.LoadNumber;

    // A cinematic that cannot play would be activated again and again: the zone stops owing it, and the HUD,
    // waiting for it to start, is told to choose again.
    private void GiveUpUnplayable()
    {
        SkipCinematics();
        Hub.PublishDeferred(new ZoneCinematicFinishedEvent());
        ResetDelayed();
    }

    /// <summary>
    /// Delayed because callers such as StartCinematic run while the chart is still entering a
    /// state.
    /// </summary>
    private void ResetDelayed() => State.Statemachine?.TriggerDelayed(_resetEvent);
}
