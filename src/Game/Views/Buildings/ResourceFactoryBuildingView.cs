/*
 * Runs a state chart with three looks for a factory: idle, producing with a model of the item on
 * the output point, and complete with the real produced object there. The setters store the item
 * and activity first and then trigger the chart, whose entry actions read those fields. Start
 * builds the chart, and its first choice picks up whatever was set earlier. The item model loads
 * through a callback, so a visit number and a flag decide whether a finished load still matters.
 */
using System.Globalization;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.World.Streaming;
using Brindor.Game.WorldObjects.Production;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Views.Buildings;

/// <summary>
/// A resource factory's visual: works with a model of the resource in production on it, and holds the spawned
/// resource on its output point once production is complete.
/// </summary>
public sealed class ResourceFactoryBuildingView
    : Component,
        IStateChartSetup,
        IResourceFactoryBuildingView
{
    public const int IdleActivity = 0;
    public const int ProductionActivity = 1;
    public const string ResourceInProductionName = "ResourceInProduction";

    private static readonly IStateChartEvent TerminateEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent IdleEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent ProductionEvent = StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent ProductionCompleteEvent =
        StateChartFactory.CreateEvent();

    private ZoneTypeNames.Key _itemInProduction;
    /// <summary>
    /// Also tells complete from idle, since both use IdleActivity: a valid id means that a product
    /// is waiting.
    /// </summary>
    private EntityId _producedItem = EntityId.Invalid;
    private int _currentActivity = IdleActivity;
    private IStateChart? _stateChart;

    // Counts the visits of the production state, so that a model loading after the visit ended is dropped.
    private int _productionVisit;
    /// <summary>
    /// Needed beside the visit number, which stays the same after production ends until the next
    /// visit begins.
    /// </summary>
    private bool _inProductionState;

    public IWorldAssetService? WorldAssetService { get; set; }

    public IAssetService? AssetService { get; set; }

    public AnimatedBuildingView? AnimatedBuildingView { get; set; }

    public Transform? ProducedResourceTargetTransform { get; set; }

    public int ProductionAnimationVariations { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IStateChartIdentifier Id =>
        new StateChartIdentifier<ResourceFactoryBuildingView>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var animation = editor.State("AnimationState");
        var final = editor.Final("Final");

        initial.Transition().Target(animation);
        animation.Event(TerminateEvent).Target(final);
        animation.Nest(SetupAnimationChart);
    }

    private void SetupAnimationChart(IStateChartEditor editor)
    {
        var building = Building;
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("InitialChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");
        var complete = editor.State("ProductionComplete");

        initial.Transition().Target(choice);
        // Three cases when the chart starts: idle activity with an invalid id gives idle,
        // production activity gives production, and what remains, idle activity with a valid id,
        // gives complete.
        choice.Transition().Condition(IsIdle).Target(idle);
        choice
            .Transition()
            .Condition(() => _currentActivity == ProductionActivity)
            .Target(production);
        choice.Transition().ElseCondition().Target(complete);

        idle.Entry(StartIdleAnimation);
        idle.Event(ProductionEvent).Target(production);
        // Lets a product appear without a production phase having been shown.
        idle.Event(ProductionCompleteEvent).Target(complete);

        production.Entry(building.SubscribeToAnimationFinished);
        // Starts the first step; each later one is started by the step event subscribed to just
        // above.
        production.Entry(PlayNextStep);
        production.Entry(ShowResourceInProduction);
        production.Exit(building.UnsubscribeFromAnimationFinished);
        // Exit actions run before the entry actions of the next state, so the output point is
        // cleared before the produced resource is attached to it. In the other order the clearing
        // would destroy that resource.
        production.Exit(DestroyResourceView);
        // Idle does not leave production: a working factory ends only through completion.
        production.Event(ProductionCompleteEvent).Target(complete);

        complete.Entry(StartIdleAnimation);
        complete.Entry(ShowProducedResource);
        // Among the nested transitions this is the only way out of complete, so SetIdle has to
        // come before the next SetInProduction for the chart to show production again.
        complete.Event(IdleEvent).Target(idle);
    }

    public void SetIdle()
    {
        _currentActivity = IdleActivity;
        // Cleared together with the activity, or a chart started later would choose complete
        // instead of idle.
        _producedItem = EntityId.Invalid;
        _stateChart?.Trigger(IdleEvent);
    }

    public void SetInProduction(ZoneTypeNames.Key item)
    {
        // Stored before the trigger because entering production loads the setting for this item.
        _itemInProduction = item;
        _currentActivity = ProductionActivity;
        _stateChart?.Trigger(ProductionEvent);
    }

    public void SetProductionComplete(EntityId item)
    {
        _producedItem = item;
        // The building itself rests once the product is ready, so only the valid id set above
        // marks completion.
        _currentActivity = IdleActivity;
        _stateChart?.Trigger(ProductionCompleteEvent);
    }

    protected override void Start()
    {
        // Assigned before the chart starts, since entering production hands the current delegate
        // to the listener.
        Building.AnimationFinishedActivity = PlayNextStep;
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    /// <summary>
    /// The transition for this event sits on the outer state, so it ends the chart from any of the
    /// three looks.
    /// </summary>
    protected override void OnDestroy() => _stateChart?.Trigger(TerminateEvent);

    private AnimatedBuildingView Building =>
        AnimatedBuildingView
        ?? throw new InvalidOperationException($"{Name} has no animated building view");

    private bool IsIdle() => _currentActivity == IdleActivity && _producedItem.IsInvalid;

    private void StartIdleAnimation() => AnimatedBuildingView?.SetActivity(IdleActivity, 0, false);

    // Not named after the clips' step event, which calls every method of that name on the model.
    private void PlayNextStep() =>
        AnimatedBuildingView?.SetActivity(
            _currentActivity,
            BuildingVariations.Pick(Random, ProductionAnimationVariations),
            false
        );

    private void ShowResourceInProduction()
    {
        _inProductionState = true;
        // The callback captures this local copy, while the field moves on with later visits.
        var visit = ++_productionVisit;
        AssetService?.LoadAsset<ResourceFactoryItemSetting>(
            _itemInProduction,
            AssetCategory.ResourceFactoryItemSetting,
            setting => OnResourceSettingLoaded(setting, visit)
        );
    }

    private void OnResourceSettingLoaded(ResourceFactoryItemSetting? setting, int visit)
    {
        // Drops a load that no longer fits. If visit 1 asks for a model and visit 2 has begun when
        // it arrives, 1 differs from 2 and nothing is built, so two models never share the point.
        // If production has merely ended, the numbers still match and the flag rejects it.
        if (
            setting is null
            || !_inProductionState
            || visit != _productionVisit
            || IsDestroyed
            || ProducedResourceTargetTransform is not { } target
        )
            return;
        var model = new SceneObject(ResourceInProductionName);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = setting.Mesh;
        renderer.SharedMaterial = setting.Material;
        // Drops the world position, so the model sits at the output point instead of staying where
        // it was created.
        model.SetParent(target.SceneObject, worldPositionStays: false);
    }

    /// <summary>
    /// Moves the existing world object under the output point instead of building a model; if the
    /// object or the point is missing, nothing is attached.
    /// </summary>
    private void ShowProducedResource()
    {
        if (
            WorldAssetService?.GetWorldObject(_producedItem) is { } resource
            && ProducedResourceTargetTransform is { } target
        )
            resource.SetParent(target.SceneObject, worldPositionStays: false);
    }

    /// <summary>
    /// Lowers the flag before the target check, so pending loads are refused even when there is no
    /// output point.
    /// </summary>
    private void DestroyResourceView()
    {
        _inProductionState = false;
        if (ProducedResourceTargetTransform is not { } target)
            return;
        // Destroys whatever hangs on the output point, so nothing permanent may be placed under
        // it. The list is a copy, which keeps the loop independent of changes to Children.
        foreach (var child in target.SceneObject.Children.ToList())
            SceneObject.Destroy(child);
    }
}
