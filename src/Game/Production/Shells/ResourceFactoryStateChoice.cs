/*
 * Asks the zone stage in a fixed order whether a factory is empty, producing or holding a spawned
 * item, and enters the state for the answer. Empty, producing and finished each update the
 * building's animation on entry and nest a child chart whose result ends this one. An item that is
 * finished but not spawned goes through a spawn request and a load before the finished state. No
 * transition leads back to an earlier phase, so a change of phase ends the chart with success and
 * the phase is decided anew on the next run.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Processes;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// Sorts a resource factory into empty, producing, finished or spawned, keeps its animation in step, spawns a
/// finished item and loads it, and runs the child of the phase.
/// </summary>
public sealed class ResourceFactoryStateChoice : BaseStateChart
{
    private static readonly IStateChartEvent SpawnRefusedEvent = StateChartFactory.CreateEvent(
        "SpawnRefused"
    );

    /// <summary>
    /// Stays null if the loaded view has no such component; the phases then run without animation.
    /// </summary>
    private IResourceFactoryBuildingView? _buildingView;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public LoadViewStateChart? View { get; set; }

    public BaseStateChart IsEmptyStateChart { get; set; } = null!;

    public BaseStateChart IsProducingStateChart { get; set; } = null!;

    public BaseStateChart IsFinishedStateChart { get; set; } = null!;

    private EntityId Id => WorldObject?.EntityId ?? default;

    /// <summary>
    /// Read from the service on each use and not kept, so the checks follow the stage that is
    /// current at that moment.
    /// </summary>
    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        Required(InfoService.Stage, "zone stage");

    private DateTime Now() => TimeService.GetDateTimeNow();

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var building = editor.State("ResourceFactoryBuildingState");
        initialState.Transition().Target(building);
        // Runs on entry to the outer state, before the nested chart reaches a phase whose entry
        // calls UpdateView.
        building.Entry(SetupView);
        SetupBuildingStateChart(
            building.Nest(nameof(ResourceFactoryStateChoice)),
            successState,
            failState
        );
    }

    private void SetupBuildingStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var initial = editor.Initial("Initial");
        var emptyChoice = editor.Choice("IsEmptyChoice");
        var empty = editor.State("IsEmptyState");
        var producingChoice = editor.Choice("IsProducingChoice");
        var producing = editor.State("IsProducingState");
        var spawnedChoice = editor.Choice("IsResourceSpawnedChoice");
        var spawn = editor.State("SpawnResourceState");
        var attach = editor.State("AttachResourceToView");
        var finished = editor.State("IsFinishedState");

        initial.Transition().Target(emptyChoice);
        // The order of the choices matters: once empty and running production are ruled out, what
        // remains is taken as a finished item, spawned or not.
        emptyChoice.Transition().Condition(IsEmpty).Target(empty);
        emptyChoice.Transition().ElseCondition().Target(producingChoice);

        empty.Entry(UpdateView);
        empty.NestWithResult(IsEmptyStateChart, successState, failState);

        producingChoice.Transition().Condition(HasRunningProduction).Target(producing);
        producingChoice.Transition().ElseCondition().Target(spawnedChoice);

        producing.Entry(UpdateView);
        producing.NestWithResult(IsProducingStateChart, successState, failState);
        // A skipped timer or finished production ends the chart with success and does not go on to
        // the spawn choice here.
        producing.Event<ZoneSkipTimerAction>(IsCorrectBuilding).Target(successState);
        producing.Event<ProductionFinishedEvent>(IsCorrectBuilding).Target(successState);

        // An item that already exists goes straight to finished, so entering the chart again does
        // not request a second one.
        spawnedChoice.Transition().Condition(IsResourceSpawned).Target(finished);
        spawnedChoice.Transition().ElseCondition().Target(spawn);

        spawn.Entry(PublishSpawnAction);
        // An accepted request alone does not move the chart; it stays here until the zone reports
        // the item spawned for this factory.
        spawn.Event<ZoneResourceFactoryItemSpawnedEvent>(IsCorrectBuilding).Target(attach);
        // A refused spawn ends the template, so the tree above decides again.
        spawn.Event(SpawnRefusedEvent).Target(failState);

        attach.Do(SetupResourceView);
        // Has no event, so it is taken when the loading activity completes, and finished is
        // entered with the item's load behind it.
        attach.Transition().Target(finished);

        finished.Entry(UpdateView);
        finished.NestWithResult(IsFinishedStateChart, successState, failState);
        // Once the spawned item leaves the world this phase is over, so its removal counts as
        // success.
        finished.Event<WorldObjectRemovedEvent>(IsSpawnedResource).Target(successState);
    }

    public bool IsEmpty() => Stage.ResourceFactory.IsEmpty(Id, Now());

    public bool HasRunningProduction() => Stage.ResourceFactory.HasResourceInProduction(Id, Now());

    public bool IsResourceSpawned() => Stage.ResourceFactory.HasSpawnedResource(Id);

    private bool IsCorrectBuilding(ZoneSkipTimerAction e) => e.Id == Id;

    private bool IsCorrectBuilding(ProductionFinishedEvent e) => e.EntityId == Id;

    private bool IsCorrectBuilding(ZoneResourceFactoryItemSpawnedEvent e) => e.EntityId == Id;

    /// <summary>
    /// Looks the item up when the event arrives, so removals of other objects are ignored.
    /// </summary>
    private bool IsSpawnedResource(WorldObjectRemovedEvent e) =>
        e.EntityId == Stage.ResourceFactory.GetResourceItemId(Id);

    private void SetupView() =>
        _buildingView =
            View?.LoadedSceneObject?.GetComponentInChildren<IResourceFactoryBuildingView>(true);

    /// <summary>
    /// Tests in the same order as the choices. An item finished but not yet spawned matches no
    /// branch and leaves the animation as it was.
    /// </summary>
    private void UpdateView()
    {
        if (IsEmpty())
            _buildingView?.SetIdle();
        else if (HasRunningProduction())
            _buildingView?.SetInProduction(Stage.ResourceFactory.GetProducedItem(Id));
        else if (IsResourceSpawned())
            _buildingView?.SetProductionComplete(Stage.ResourceFactory.GetResourceItemId(Id));
    }

    /// <summary>Deferred to the next late update; a refusal there ends the template.</summary>
    private void PublishSpawnAction()
    {
        // Copied to locals so that the delayed callback works with the hub, chart and factory of
        // this moment, whatever the properties return later.
        var hub = MessageHub;
        var chart = StateChart;
        var id = Id;
        TickProvider.TriggerDelayed(
            () =>
            {
                // Being deferred, a refusal arrives after the entry action has returned, when the
                // spawn state can take its transition to failure. Acceptance triggers nothing
                // here.
                if (!hub.PublishAccepted(new ZoneResourceFactorySpawnAction { Id = id }))
                    chart?.Trigger(SpawnRefusedEvent);
            },
            SubscriptionOrigin.System
        );
    }

    /// <summary>
    /// Passes the activity on to the loader, which ties the attach state to this load. The item id
    /// is read here, after the spawned event, when the stage has an item to name.
    /// </summary>
    private void SetupResourceView(IStateChartDoActivity activity) =>
        Required(Dependencies?.WorldAssetLoader, "world asset loader")
            .LoadAsset(Stage.ResourceFactory.GetResourceItemId(Id), activity);
}
