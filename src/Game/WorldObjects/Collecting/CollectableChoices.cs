/*
 * Picks one of two child charts by asking the zone stage whether the object can be collected at
 * the current time. The shared base supplies that test, and both concrete charts hang a choice on
 * it that is decided on entry. They differ in how they wait: one can leave its not-collectable
 * state when a matching finish event arrives, the other only passes on its child's result. The
 * child charts are read while the nested chart is built, so they must be set before that.
 */
using Brindor.Game.Processes;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Collecting;

/// <summary>Asks the zone whether a plot, animal, trader or totem pole can be collected now.</summary>
public abstract class CollectableChoiceBase : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>
    /// Handed to both Condition and NotCondition of a choice, so it has to stay free of side
    /// effects and must not depend on how often it is called.
    /// </summary>
    public bool IsCollectable()
    {
        var stage = Required(InfoService.Stage, "zone stage");
        var now = TimeService.GetDateTimeNow();
        // Without a world object the default id is asked about. The time is read anew on each
        // call, so the answer can change from false to true without any event.
        return stage.Collect.IsCollectable(WorldObject?.EntityId ?? default, now);
    }
}

/// <summary>
/// Runs the collectable or the not-collectable child; the latter ends with success once the object's animal or
/// crop process finishes by time.
/// </summary>
public sealed class CanCollectChoiceStateChart : CollectableChoiceBase
{
    public BaseStateChart CollectableStateChart { get; set; } = null!;

    public BaseStateChart NotCollectableStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("CollectableChoice");
        var collectable = editor.State("Collectable");
        var notCollectable = editor.State("NotCollectable");

        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsCollectable).Target(collectable);
        choice.Transition().NotCondition(IsCollectable).Target(notCollectable);
        collectable.NestWithResult(CollectableStateChart, successState, failState);
        // The child's own result still counts here, but the events below can end this state with
        // success while the child is running.
        notCollectable.NestWithResult(NotCollectableStateChart, successState, failState);
        // A finish by skipping is left to the skip template.
        notCollectable
            .Event<AnimalProcessFinishedEvent>(e => IsOwnFinish(e.EntityId, e.WasSkipped))
            .Target(successState);
        notCollectable
            .Event<FarmCropGrownEvent>(e => IsOwnFinish(e.EntityId, e.WasSkipped))
            .Target(successState);
    }

    /// <summary>
    /// For an object with id A, a finish of B is ignored, and so is a finish of A with WasSkipped
    /// set; only A finishing by time passes. Without a world object the id is compared with null
    /// and nothing matches.
    /// </summary>
    private bool IsOwnFinish(ZoneSimulation.Ids.EntityId entityId, bool wasSkipped) =>
        !wasSkipped && entityId == WorldObject?.EntityId;
}

/// <summary>Runs the collectable child while the object can be collected, else the collected child.</summary>
public sealed class CollectableChoiceStateChart : CollectableChoiceBase
{
    public BaseStateChart CollectableStateChart { get; set; } = null!;

    public BaseStateChart CollectedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("CanBeCollectedChoice");
        var collectable = editor.State("CanBeCollectedState");
        var collected = editor.State("IsCollectedState");

        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsCollectable).Target(collectable);
        // No event leads from here back to the choice, so an object that becomes collectable
        // meanwhile is noticed only when this chart is entered again.
        choice.Transition().NotCondition(IsCollectable).Target(collected);
        collectable.NestWithResult(CollectableStateChart, successState, failState);
        collected.NestWithResult(CollectedStateChart, successState, failState);
    }
}
